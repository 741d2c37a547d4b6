namespace Tarnwick.Game;

/// <summary>What the screens of offers, gifts and events share.</summary>
public static class Promotions
{
    /// <summary>A text from a document, which gives either the words or their key.</summary>
    public static string Wording(string? text, bool isKey) =>
        isKey && text != null ? LanguageManager.GetString(text) : text ?? "";

    /// <summary>Fills the first tiles and hides the rest.</summary>
    public static void Show(this UIRewardItem[] tiles, List<Item> items)
    {
        foreach (var (index, tile) in tiles.Index())
        {
            tile.Owner.Active = index < items.Count;
            if (index < items.Count)
                tile.Initialize(items[index]);
        }
    }

    /// <summary>The preview with blueprints as one question mark, unless the reward names their slots.</summary>
    public static List<Item> WithBlueprintsHidden(this RewardData reward, bool namesSlots) =>
        RewardData.ConvertHiddenToQmark(
            Item.ConvertToHidden(reward.itemsQuestionMark, [ItemType.Material], namesSlots)
        );

    public static void ShowPercentage(UiRect badge, UiText label, string key, int? percentage)
    {
        badge.Active = percentage != null;
        if (percentage != null)
            label.Text = LanguageManager.Format(key, percentage);
    }

    public static int? IfPositive(int value) => value > 0 ? value : null;
}
