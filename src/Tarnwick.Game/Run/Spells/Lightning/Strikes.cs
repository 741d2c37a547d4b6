namespace Tarnwick.Game;

/// <summary>Lightning that falls on whoever is closest when it is due.</summary>
public static class Strikes
{
    const float Range = 8;
    const int SureCritEvery = 5;

    public static bool HaveTarget(Caster caster) => caster.CloseEnemies.Count > 0 && caster.IsClosestTracked(Range);

    /// <summary>No more strikes than there are close enemies. Each carries its spell's name.</summary>
    public static void CreateVolley(SpellPart part, float stagger)
    {
        part = part with { Named = true };
        var count = Math.Min((int)part.Count, part.Caster.CloseEnemies.Count);
        for (var i = 0; i < count; i++)
        {
            var strike = part.Create(i * stagger);
            if (part.Caster.Game.hasWeapon4_1)
                CountTowardSureCrit(part.Skill, strike);
        }
    }

    /// <summary>The strike goes on waiting while nobody is in range.</summary>
    /// <returns>Whether it fell.</returns>
    public static bool Drop(SpellPart part, GameEntity strike, bool silently = false)
    {
        if (!part.Caster.IsClosestTracked(Range))
            return false;
        part.Burst(strike, part.Caster.Closest!.position.value, silently);
        return true;
    }

    /// <summary>Makes every fifth strike that is counted on an entity a critical hit.</summary>
    public static void CountTowardSureCrit(GameEntity counter, GameEntity strike)
    {
        if (counter.CountUp() < SureCritEvery)
            return;
        counter.ReplaceCount(0);
        strike.ReplaceCritChance(100);
    }
}
