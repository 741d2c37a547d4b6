namespace Tarnwick.Game;

/// <summary>The flag that a hit leaves on its target, so that one cast hits each enemy once.</summary>
public sealed class CastWindow(GameContext game, Matcher<GameEntity> flag, Action<GameEntity> remove)
{
    readonly Group<GameEntity> _immunities = game.GetGroup(flag);

    public static CastWindow ArcaneBlast(GameContext game) =>
        new(game, GameMatcher.ArcaneBlastImmunity, target => target.isArcaneBlastImmunity = false);

    public static CastWindow ConeOfCold(GameContext game) =>
        new(game, GameMatcher.ConeOfColdImmunity, target => target.isConeOfColdImmunity = false);

    public static CastWindow FireCircle(GameContext game) =>
        new(game, GameMatcher.FireCircleImmunity, target => target.isFireCircleImmunity = false);

    public static CastWindow LightningStrike(GameContext game) =>
        new(game, GameMatcher.LightningStrikeImmunity, target => target.isLightningStrikeImmunity = false);

    public static CastWindow Tornado(GameContext game) =>
        new(game, GameMatcher.TornadoImmunity, target => target.isTornadoImmunity = false);

    /// <summary>Lets everyone be hit again.</summary>
    public void Clear()
    {
        foreach (var target in _immunities)
            remove(target);
    }

    /// <summary>Lets everyone be hit again, walking a copy of those who were hit.</summary>
    public void Clear(List<GameEntity> buffer)
    {
        foreach (var target in _immunities.GetEntities(buffer))
            remove(target);
    }
}
