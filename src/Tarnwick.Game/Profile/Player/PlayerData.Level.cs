namespace Tarnwick.Game;

// The account level, and the copy of it that the menu counts up.
public sealed partial class PlayerData
{
    public const int PermanentUpgradesLevel = 2;

    public void GainXp(ContextCategory category, int amount)
    {
        ReportGain(category, "XP", amount);
        xp += amount;
        while (xp >= GetXpRequiredForNextLevel())
        {
            xp -= GetXpRequiredForNextLevel();
            LevelUp();
        }
    }

    public int GetXpRequiredForNextLevel() => EconomyFormulas.GetXpRequiredForNextLevel(level);

    /// <summary>Grants the level's rewards; <see cref="OnLevelUp"/> follows when the menu's copy catches up.</summary>
    public void LevelUp()
    {
        var reached = ++level;
        var items = GetLevelUpRewards(reached).items;
        GainAll(ContextCategory.LevelUp, items);
        Records.trackingEventData.SendCharacterLevelUpEvent(items);
        if (reached == PermanentUpgradesLevel)
            Records.trackingEventData.NewFeatureEvent("permanent_upgrades");
    }

    public RewardData GetLevelUpRewards(int lvl) =>
        Config.rewards.GetLevelupRewards(lvl).GetRewardData(currentStageIndex, isRandom: false);

    /// <summary>Moves the shown level and experience toward the real ones.</summary>
    public void GainUnflowedXp(double amount)
    {
        unflowedXp += amount;
        if (unflowedLevel == level)
            unflowedXp = Math.Min(unflowedXp, xp);

        var levelBefore = unflowedLevel;
        while (unflowedXp >= EconomyFormulas.GetXpRequiredForNextLevel(unflowedLevel))
        {
            unflowedXp -= EconomyFormulas.GetXpRequiredForNextLevel(unflowedLevel);
            unflowedLevel = Math.Min(unflowedLevel + 1, level);
        }

        OnXPGained?.Invoke(EconomyMath.Trunc(amount));
        if (unflowedLevel > levelBefore)
            ProcOnLevelup();
    }

    public void ProcOnLevelup() => OnLevelUp?.Invoke(level);

    /// <summary>The figure that analytics knows as experience. It counts the current level's requirement too.</summary>
    public int GetCumulativeXp() =>
        Enumerable.Range(1, level).Sum(EconomyFormulas.GetXpRequiredForNextLevel) + EconomyMath.Trunc(xp);
}
