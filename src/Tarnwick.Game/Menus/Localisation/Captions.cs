namespace Tarnwick.Game;

/// <summary>The short texts that many screens put together in the same way.</summary>
public static class Captions
{
    /// <summary>A count or a price in the short number format, such as "x1.2K".</summary>
    public static string Times(double amount) => LanguageManager.Format("xAmount", CalcUtils.FormatNumber(amount));

    public static string Percent(object amount) => LanguageManager.Format("ui_amount%", amount);

    public static string Rarity(ItemRarity rarity) => LanguageManager.GetString($"ui_inventory_itemRarity_{rarity}");

    public static string StageTitle(int stageIndex) => LanguageManager.GetString(StageTitleKey(stageIndex));

    /// <summary>What analytics calls a stage, whatever the player's language.</summary>
    public static string EnglishStageTitle(int stageIndex) =>
        LanguageManager.GetEnglishString(StageTitleKey(stageIndex));

    public static string Tinted(string hexColor, string text) => $"<color={hexColor}>{text}</color>";

    static string StageTitleKey(int stageIndex) => $"ui_stage_stageTitle_{stageIndex}";
}
