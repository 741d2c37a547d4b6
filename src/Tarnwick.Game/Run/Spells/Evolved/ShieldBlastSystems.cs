namespace Tarnwick.Game;

/// <summary>Shield Blast (Frost Shield, Arcane Blast): a shield that blasts out four ways when it breaks.</summary>
public sealed class ShieldBlastActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.SHIELDBLAST)
{
    readonly Group<GameEntity> _plainShields = contexts.game.ProjectilesOf(SkillType.FROSTSHIELD);
    readonly Group<GameEntity> _shields = contexts.game.ProjectilesOf(SkillType.SHIELDBLAST, GameMatcher.FrostShield);

    SpellPart Shield => Spell.FromFirst(1) with { Sound = SpellKind.Of(Spell.Skill).Sound };

    protected override bool CanCast => _shields.Count + _plainShields.Count == 0;
    protected override bool StopsWithHero => true;

    /// <summary>The cooldown runs from the break.</summary>
    protected override void StartCooldown() { }

    protected override void CreateProjectiles()
    {
        FrostShieldActivationSystem.SpawnShield(Shield);
        Shield.PlayCastSound();
    }

    protected override void Launch(GameEntity blast) => Blasts.SetOff(Spell.FromSecond(1), blast);

    /// <summary>
    /// Swaps a plain shield that was up at the evolution for a whole new one. The hero's shield goes and comes back
    /// in one frame, which is no break.
    /// </summary>
    protected override void Update()
    {
        foreach (var plain in _plainShields)
        {
            plain.gettingDestroyed = true;
            if (Caster.Hero.hasShield)
                Caster.Hero.RemoveShield();
            if (_shields.Count == 0)
                FrostShieldActivationSystem.SpawnShield(Shield);
        }
    }
}

/// <summary>Lays a cross of blasts around the hero.</summary>
public sealed class ShieldBlastBreakSystem(Contexts contexts) : ShieldBreakSystem(contexts, SkillType.SHIELDBLAST)
{
    const int Rows = 4;

    readonly CastWindow _immunities = CastWindow.ArcaneBlast(contexts.game);

    protected override void OnBroken()
    {
        _immunities.Clear();
        var part = Spell.FromSecond(1).Plain() with { Link = Spell.Second };
        var aim = Blasts.Aim(Caster);
        for (var row = 0; row < Rows; row++)
        {
            Blasts.CreateRow(part, aim);
            aim = aim.Turned(360f / Rows);
        }
    }
}
