/*
 * Casts slow bolts that shoot missiles to both sides as they fly. CreateProjectiles prepares and
 * queues the bolts, then LaunchWhenDue shoots each one and sets its LastFiredTime. That component
 * brings a bolt into _bolts, so Update fires broadsides only from bolts already launched, and sets
 * a new time after each pair.
 */
namespace Tarnwick.Game;

/// <summary>Frost Barrage (Frostbolt, Arcane Barrage): slow bolts that fire broadsides of missiles as they fly.</summary>
public sealed class FrostBarrageActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FROSTBARRAGE)
{
    const float CooldownFactor = 3;
    const float BoltDamageFactor = 3.9f;
    const float BoltSpeedFactor = 0.5f;
    const float BoltSeconds = 5;
    const float MissileDamageFactor = 1.6f;
    const float ReloadSeconds = 1.2f;
    const float ReloadJitter = 0.25f;

    readonly Group<GameEntity> _bolts = contexts.game.ProjectilesOf(
        SkillType.FROSTBARRAGE,
        GameMatcher.Frostbolt,
        GameMatcher.LastFiredTime
    );

    SpellPart Bolt => Spell.FromFirst(BoltDamageFactor) with { Link = Spell.First };
    SpellPart Missile =>
        Spell.FromSecond(MissileDamageFactor) with
        {
            Volume = Bolts.BarrageVolume,
            Link = Spell.Second,
        };

    protected override float Cooldown => base.Cooldown * CooldownFactor;
    protected override bool CanCast => Caster.HasTargetWithin();

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < Bolt.Count; i++)
        {
            var bolt = Bolt.Create(i * Bolts.Stagger);
            bolt.ReplaceSpeed(bolt.speed.value * BoltSpeedFactor);
            bolt.AddDuration(BoltSeconds);
            LaunchLater(bolt);
        }
    }

    protected override bool LaunchWhenDue(GameEntity bolt)
    {
        // A bolt that was not shot gets no broadside time here, so it stays out of _bolts.
        if (!Bolts.Shoot(Bolt, bolt))
            return false;
        Reload(bolt);
        return true;
    }

    protected override void Update()
    {
        if (!Spell.IsActive)
            return;
        foreach (var bolt in _bolts)
        {
            // The stored time lies ahead of the clock, so the bolt holds its fire until Now has
            // passed it.
            if (bolt.lastFiredTime.value >= Now)
                continue;
            CreateBarrage(bolt, bolt.direction.value.Turned(90));
            CreateBarrage(bolt, bolt.direction.value.Turned(-90));
            Reload(bolt);
        }
    }

    /// <summary>
    /// From about 0.95 to 1.45 seconds (1.2 give or take 0.25), drawn anew at each reload, so bolts
    /// need not fire in step.
    /// </summary>
    static float GetRandomTime() => ReloadSeconds + ReloadJitter * Rng.Range(-1f, 1f);

    /// <summary>On a bolt, <c>LastFiredTime</c> is the time of its next broadside.</summary>
    void Reload(GameEntity bolt) => bolt.ReplaceLastFiredTime(Now + GetRandomTime());

    void CreateBarrage(GameEntity bolt, Vec3 direction)
    {
        var missile = Missile.Create();
        // It is in the world at once, and never waits.
        missile.RemoveLastActiveTime();
        // The direction comes from the caller, a quarter turn off the bolt's flight, so no target
        // is needed.
        Missile.Launch(missile, bolt.position.value.WithZ(0)).AddDirection(direction);
    }
}
