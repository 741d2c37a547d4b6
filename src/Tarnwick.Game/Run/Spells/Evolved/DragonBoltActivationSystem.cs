namespace Tarnwick.Game;

/// <summary>Dragon Bolt (Fire Breath, Lightning Bolt): a ring of slow bolts, each breathing fire from side to side.</summary>
public sealed class DragonBoltActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.DRAGONBOLT)
{
    const float BoltDamageFactor = 1.6f;
    const float BoltSlowness = 3;
    const float BoltSeconds = 5;
    const float LaunchDistance = 1.5f;
    const float BreathDamageFactor = 2;
    const float SweepDegrees = 40;

    /// <summary>Four of these make one swing there and back, in 1.6 s.</summary>
    const float SweepPace = 2.5f;

    readonly Group<GameEntity> _breaths = contexts.game.BodiesOf(SkillType.DRAGONBOLT, GameMatcher.FireBreath);

    SpellPart Bolt => Spell.FromSecond(BoltDamageFactor) with { Link = Spell.Second };
    SpellPart Breath =>
        Breaths.WithPerk(Spell.FromFirst(BreathDamageFactor).Without(SpellFigures.Speed), perkVisual: null);

    /// <summary>Swings steadily from -1 to 1 and back.</summary>
    float Sweep
    {
        get
        {
            var phase = Now * SweepPace;
            return 1 - MathF.Abs(phase - MathF.Floor(phase / 4) * 4 - 2);
        }
    }

    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool StopsWithHero => true;

    /// <summary>The casts are counted from the start, so the first ring is an odd one.</summary>
    protected override void Prepare()
    {
        if (!Spell.Skill.hasCount)
            Spell.Skill.AddCount(0);
    }

    protected override void CreateProjectiles()
    {
        // Every other ring flies through the gaps of the last.
        var step = 360 / Bolt.Count;
        var shift = int.IsEvenInteger(Spell.Skill.CountUp()) ? step / 2 : 0;
        for (var i = 0; i < Bolt.Count; i++)
        {
            var bolt = LightningBoltActivationSystem.CreateProjectile(Bolt);
            bolt.ReplaceSpeed(bolt.speed.value / BoltSlowness);
            bolt.AddDuration(BoltSeconds);
            bolt.AddDirection(Vec3.Up.Turned(step * i + shift));
            bolt.PlaySound(Bolt.Sound, Bolt.Volume);
            bolt.AddDpsMeterId(Spell.Skill.dpsMeterId.value);
            LaunchLater(bolt);
        }
    }

    protected override bool LaunchWhenDue(GameEntity bolt)
    {
        if (!Caster.HasAnyTarget)
            return false;
        var direction = bolt.direction.value;
        var position = (Caster.Position + direction * LaunchDistance).WithZ(0);
        Bolt.Place(bolt, position);

        var breath = Breath.Place(Breath.Create(), position);
        breath.AddRotation(-direction);
        breath.ReplaceLinkedEntity(bolt.id.value);
        return true;
    }

    protected override void Update()
    {
        foreach (var breath in _breaths)
        {
            if (Game.GetLinked(breath) is { gettingDestroyed: false, position.value: var mouth } bolt)
                Breaths.Hold(breath, mouth, mouth, bolt.direction.value.Turned(SweepDegrees * Sweep));
            else
                breath.gettingDestroyed = true;
        }
    }
}
