namespace Tarnwick.Playtest;

/// <summary>The talents and gear of a player who is well prepared for the current stage.</summary>
public static class Outfit
{
    /// <summary>The difficulty that a hero with no gear or talents is a match for.</summary>
    const float BareDifficulty = 30;
    const int StagesPerRarity = 3;
    const int AccountLevelsPerStage = 2;

    public static void Wear(PlayerData profile)
    {
        var stage = profile.GetCurrentStageIndex();
        profile.level = profile.unflowedLevel = PlayerData.PermanentUpgradesLevel + stage * AccountLevelsPerStage;
        foreach (var talent in profile.talentGroupData.Take(profile.level - 1).SelectMany(group => group.talents))
            talent.purchased = talent.type != TalentType.NONE;
        profile.ReCalculateTalents();

        var rarity = (ItemRarity)((stage + 1) / StagesPerRarity);
        var pieces = Enumerable
            .Range(0, PlayerData.SlotCount)
            .Select(slot => GameDriver.GiveGear((ItemSlot)slot, rarity, equipped: true))
            .ToList();
        var wanted = EconomyFormulas.GetMaxStageDifficulty(stage) / BareDifficulty;
        while (profile.GetBaseDamageMultiplier() < wanted && pieces[0].CanLevelUpMaxLevelCheck())
            pieces.ForEach(piece => piece.level++);
        profile.GainToken(ContextCategory.Revive, TokenType.REVIVE, 1);
    }
}
