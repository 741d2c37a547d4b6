namespace Tarnwick.Game;

/// <summary>Chainsicles (Chain Lightning, Icicle Rain): a short chain leaps from every icicle.</summary>
public sealed class ChainsiclesActivationSystem(Contexts contexts) : IcicleSystem(contexts, SkillType.CHAINSICLES)
{
    const float DamageFactor = 2;
    const int MostHops = 4;

    static readonly string[] ReportByHops =
    [
        .. Enumerable.Range(0, MostHops + 1).Select(hops => $"Chained {hops} targets"),
    ];

    readonly Group<GameEntity> _enemiesInSight = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Position).NoneOf(GameMatcher.OutOfSight)
    );
    readonly Group<GameEntity> _chains = Chains.ReadyOf(contexts.game, SkillType.CHAINSICLES);

    protected override SpellPart Icicle => Spell.FromSecond(DamageFactor) with { Named = true };
    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool SpreadsOut => false;
    protected override bool StopsWithHero => true;

    /// <summary>Chains that are out go off before the icicles that have fallen due are dropped.</summary>
    protected override bool UpdatesFirst => true;

    protected override void Update()
    {
        foreach (var chain in _chains)
            Log.Info(ReportByHops[Chains.DischargeToNearest(Caster, chain, _enemiesInSight, MostHops).Length]);
    }
}

/// <summary>Starts a chain where an icicle has ended, with Chain Lightning's plain damage.</summary>
public sealed class ChainsiclesReactiveSystem(Contexts contexts)
    : SpellReactionSystem(
        contexts,
        SkillType.CHAINSICLES,
        Spell.ProjectilesOf(SkillType.CHAINSICLES, GameMatcher.IcicleRain, GameMatcher.Prefab, GameMatcher.Destroyed)
    )
{
    protected override void Execute(GameEntity icicle) =>
        Chains.Create(Spell.FromFirst(1).Plain(), icicle.position.value, from: icicle);
}
