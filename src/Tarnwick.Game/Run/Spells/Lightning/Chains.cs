using System.Runtime.InteropServices;

namespace Tarnwick.Game;

/// <summary>One discharge that leaps from enemy to enemy, drawn as a line. It goes off once it has its view.</summary>
public static class Chains
{
    const float PerkBonusPerHop = 0.005f;

    /// <summary>A chain goes off as soon as it can, and neither flies nor answers to its skill.</summary>
    const SpellFigures Unread = SpellFigures.Speed | SpellFigures.LastActiveTime | SpellFigures.LinkedEntity;

    /// <summary>Toward the camera, so that a hop is drawn in front of the creature it reaches.</summary>
    static readonly Vec3 HopLift = new(0, 0, -2.5f);

    static readonly List<GameEntity> Candidates = [];
    static readonly List<Vec3> Hops = [];

    /// <summary>A spell's chains that have their lines, and have not gone off.</summary>
    public static Group<GameEntity> ReadyOf(GameContext game, SkillType type) =>
        game.GetGroup(
            Spell.ProjectilesOf(
                type,
                [GameMatcher.Prefab, GameMatcher.LineRenderer, GameMatcher.ChainLightning],
                [GameMatcher.Destroyed]
            )
        );

    /// <param name="from">What set it off, to which it is linked; nothing, if it answers to nothing.</param>
    public static GameEntity Create(SpellPart part, Vec3 position, GameEntity? from = null)
    {
        var chain = (
            from is null ? part.Without(Unread) : part.Without(Unread & ~SpellFigures.LinkedEntity) with { Link = from }
        ).Create();
        chain.AddProjectileCount(part.Count);
        return (part with { Physics = null }).Place(chain, position);
    }

    /// <summary>Leaps to <paramref name="first"/> or one of the two closest, and on among the close enemies at random.</summary>
    /// <param name="everyLine">Whether it is drawn with all the lines of its visual, or only the first.</param>
    public static void Discharge(Caster caster, GameEntity chain, Vec3 start, bool everyLine, GameEntity? first = null)
    {
        Begin(chain, start, everyLine);
        caster.CloseEnemies.GetEntities(Candidates);
        var hops = Math.Min((int)chain.projectileCount.value, Candidates.Count);
        if (hops > 0 && (first ?? ChooseFirst(caster)) is { } target)
        {
            Candidates.Remove(target);
            Hop(caster, chain, target, 0, everyLine);
        }
        for (var hop = 1; hop < hops; hop++)
            Hop(caster, chain, Candidates.TakeAny(), hop, everyLine);
    }

    /// <summary>Leaps from where the chain is to the nearest enemy that it has not reached yet, and so on. Only its first line is drawn.</summary>
    /// <returns>Where each hop ended, until the next call.</returns>
    public static ReadOnlySpan<Vec3> DischargeToNearest(
        Caster caster,
        GameEntity chain,
        Group<GameEntity> enemies,
        int mostHops
    )
    {
        var end = chain.position.value;
        Begin(chain, end, everyLine: false);
        enemies.GetEntities(Candidates);
        Hops.Clear();
        while (Hops.Count < mostHops && Candidates.Count > 0)
        {
            end = Hop(caster, chain, TakeNearest(end.XY), Hops.Count, everyLine: false);
            Hops.Add(end);
        }
        return CollectionsMarshal.AsSpan(Hops);
    }

    static GameEntity TakeNearest(Vec2 point)
    {
        var (nearest, least) = (Candidates[0], float.MaxValue);
        foreach (var candidate in Candidates)
        {
            var distance = (candidate.position.value.XY - point).LengthSquared;
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }
        Candidates.Remove(nearest);
        return nearest;
    }

    /// <summary>Starts the line. A chain goes off only once, so this also ends it.</summary>
    static void Begin(GameEntity chain, Vec3 start, bool everyLine)
    {
        chain.gettingDestroyed = true;
        Extend(chain, start, everyLine);
    }

    /// <returns>The new end of the line.</returns>
    static Vec3 Hop(Caster caster, GameEntity chain, GameEntity target, int hop, bool everyLine)
    {
        var end = target.position.value + HopLift;
        Extend(chain, end, everyLine);
        var bonus = caster.Game.hasAmulet4_2 ? PerkBonusPerHop * hop : 0;
        caster.DealDirectDamage(chain, target, chain.damage.value * (1 + bonus));
        return end;
    }

    /// <summary>Either may have died since the cast.</summary>
    static GameEntity? ChooseFirst(Caster caster) =>
        Rng.Range(0, 100) >= 50 ? caster.SecondClosest ?? caster.Closest : caster.Closest ?? caster.SecondClosest;

    static void Extend(GameEntity chain, Vec3 point, bool everyLine)
    {
        var lines = chain.lineRenderer.value;
        for (var i = 0; i < (everyLine ? lines.Length : Math.Min(1, lines.Length)); i++)
            lines[i].AddPoint(point);
    }
}
