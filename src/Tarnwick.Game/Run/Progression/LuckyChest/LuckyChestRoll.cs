namespace Tarnwick.Game;

/// <summary>What a chest holds: one to three levels for skills that the hero owns, and gold in the other slots.</summary>
public static class LuckyChestRoll
{
    public const int Slots = 4;

    /// <summary>Stands among the skill ids for a slot of gold.</summary>
    public const int Gold = -1;

    /// <summary>The skills that a chest may raise: owned, and short of their last level.</summary>
    public static readonly Matcher<GameEntity> Raisable = GameMatcher
        .AllOf(GameMatcher.Skill, GameMatcher.Level)
        .NoneOf(GameMatcher.Maxed);

    /// <summary>The skills that a reel shows as it spins past: owned or not, short of their last level.</summary>
    public static readonly Matcher<GameEntity> Decoys = GameMatcher.AllOf(GameMatcher.Skill).NoneOf(GameMatcher.Maxed);

    public static List<int> SelectSkills(GameContext game, bool atLeastTwo)
    {
        List<int> prizes = [];
        var candidates = game.GetGroup(Raisable).ToList();
        for (var left = RollSkillCount(atLeastTwo); left > 0 && candidates.Count > 0; left--)
        {
            var skill = Rng.Pick(candidates);
            prizes.Add(skill.id.value);
            if (skill.level.value + prizes.Count(id => id == skill.id.value) + 1 >= skill.Definition().maxLevel)
                candidates.Remove(skill);
        }

        return [.. prizes, .. Enumerable.Repeat(Gold, Slots - prizes.Count)];
    }

    /// <summary>Uneven amounts that add up to the total: a third is shared equally, and the rest by lot.</summary>
    public static Queue<float> SplitGold(float total, int slots)
    {
        var share = total / (3 * slots);
        var extras = new float[slots];
        for (var i = 0; i < 2 * slots; i++)
            extras[Rng.Range(0, slots)] += share;
        return new(extras.Select(extra => share + extra));
    }

    static int RollSkillCount(bool atLeastTwo)
    {
        var (small, medium) = (VeskaFramework.Settings.SmallChestChance, VeskaFramework.Settings.MediumChestChance);
        var roll = Rng.Range(atLeastTwo ? small : 0, 100);
        return roll < small ? 1
            : roll < small + medium ? 2
            : 3;
    }
}
