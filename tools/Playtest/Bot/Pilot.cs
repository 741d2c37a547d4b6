/*
 * Picks the heading with the least cost among standing still and a ring of even directions. Decide
 * refreshes the Lookout first, then prices each choice at a few moments ahead, adding up danger,
 * nearness to walls and distance to the goal. The last choice is remembered, so that the hero does
 * not dither between near equals.
 */
namespace Tarnwick.Playtest;

/// <summary>Chooses where to walk, by imagining a second in each direction.</summary>
public sealed class Pilot(GameContext game)
{
    const int Headings = 16;
    const float HeroRadius = 0.8f;

    /// <summary>A threat that is farther off than this causes no worry.</summary>
    const float Comfort = 1.8f;
    const float FightingDistance = 4;
    const float BossDistance = 5;
    const float WallMargin = 4;
    const float WallCost = 0.12f;
    const float Greed = 0.16f;
    const float TurningCost = 0.06f;

    /// <summary>
    /// Later glances weigh less, as the guess about where threats will be gets poorer.
    /// </summary>
    static readonly (float Seconds, float Weight)[] Glances = [(0.15f, 1), (0.35f, 0.8f), (0.6f, 0.5f), (1, 0.25f)];

    readonly Lookout _lookout = new(game);
    Vec2 _heading = Vec2.Up;

    /// <returns>Zero to stand still.</returns>
    public Vec2 Decide()
    {
        _lookout.Look();
        // Standing still is the mark to beat, and a heading that only equals it loses.
        var (best, least) = (Vec2.Zero, CostOf(Vec2.Zero));
        for (var i = 0; i < Headings; i++)
        {
            var heading = Vec2.FromAngle(360f * i / Headings);
            if (CostOf(heading) is var cost && cost < least)
                (best, least) = (heading, cost);
        }
        return _heading = best;
    }

    float CostOf(Vec2 heading)
    {
        var hero = game.playerEntity;
        // Keeping the same heading costs 0, a right angle 0.06 and a full reversal 0.12.
        var cost = TurningCost * (1 - Vec2.Dot(heading, _heading));
        foreach (var (seconds, weight) in Glances)
        {
            // Confined as the hero would be, so walking into a wall brings no gain in distance.
            var spot = Bounds.Confine(game, hero.position.value.XY + heading * (hero.speed.value * seconds));
            var cornered = Vec2.Distance(spot, Bounds.Confine(game, spot, WallMargin));
            cost += weight * (DangerAt(spot, seconds) + WallCost * cornered + Greed * DistanceToGoal(spot));
        }
        return cost;
    }

    float DangerAt(Vec2 spot, float seconds)
    {
        var danger = 0f;
        foreach (var threat in _lookout.Threats)
        {
            // A gap of 1.7 gives 1 - 0.9 / 1.8 = 0.5, which squared and times a weight of 3 adds
            // 0.75. From a gap of 2.6 on, a threat adds nothing.
            var closeness = 1 - (threat.GapTo(spot, seconds) - HeroRadius) / Comfort;
            if (closeness > 0)
                danger += threat.Weight * closeness * closeness;
        }
        return danger;
    }

    float DistanceToGoal(Vec2 spot)
    {
        var quarry = _lookout.Quarry;
        // A boss takes precedence over loot.
        if (_lookout.Prize is { } prize && quarry is not { isBoss: true })
            return Vec2.Distance(spot, prize);
        if (quarry is null)
            return 0;
        var gap = Vec2.Distance(spot, quarry.position.value.XY) - quarry.radius.value;
        // Too close costs as much as too far, so the hero hovers at fighting distance.
        return MathF.Abs(gap - (quarry.isBoss ? BossDistance : FightingDistance));
    }
}
