namespace Tarnwick.Game;

/// <summary>Thunderstorm (Lightning Strike, Tornado): twice the tornadoes, from both sides, one volley at a time.</summary>
public sealed class ThunderstormSystem(Contexts contexts) : SpellSystem(contexts, SkillType.THUNDERSTORM)
{
    public const float DamageFactor = 2.4f;
    const int Sides = 2;

    readonly CastWindow _struck = CastWindow.LightningStrike(contexts.game);
    readonly CastWindow _swept = CastWindow.Tornado(contexts.game);
    readonly Group<GameEntity> _tornadoes = contexts.game.ProjectilesOf(SkillType.THUNDERSTORM, GameMatcher.Tornado);

    SpellPart Tornado => Spell.FromSecond(DamageFactor) with { Named = true };

    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool CanCast => _tornadoes.Count == 0;

    protected override void CreateProjectiles()
    {
        _struck.Clear();
        _swept.Clear();
        Tornadoes.CreateVolley(Tornado, Tornado.Count * Sides);
    }

    protected override void Launch(GameEntity tornado) =>
        Tornadoes.Release(Tornado, tornado, fromRight: int.IsOddInteger(tornado.CreationIndex));
}

/// <summary>Strikes whoever a tornado has just hit, unless lightning already has since the cast.</summary>
public sealed class ThunderstormReactiveSystem(Contexts contexts)
    : SpellReactionSystem(contexts, SkillType.THUNDERSTORM, GameMatcher.TornadoImmunity)
{
    protected override bool Filter(GameEntity target) =>
        Spell.IsActive && target is { hasPosition: true, isLightningStrikeImmunity: false };

    protected override void Execute(GameEntity target)
    {
        // It never crits, but for the perk's sure ones.
        var part = Spell
            .FromFirst(ThunderstormSystem.DamageFactor)
            .Without(SpellFigures.Speed | SpellFigures.CritChance) with
        {
            Named = true,
        };
        var strike = part.Burst(part.Create(), target.position.value);
        if (Game.hasRing4_2)
            Strikes.CountTowardSureCrit(Spell.Skill, strike);
    }
}
