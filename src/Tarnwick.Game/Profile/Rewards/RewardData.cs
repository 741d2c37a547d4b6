namespace Tarnwick.Game;

/// <summary>A rolled reward: the items to gain, and the same list with its secrets kept, to show beforehand.</summary>
public sealed class RewardData(List<Item> items)
{
    public readonly List<Item> items = items;
    public readonly List<Item> itemsQuestionMark = ConvertHiddenToQmark(items);

    public List<Item> GetItemsToGain() => items;

    public List<Item> GetItemsToShow() => itemsQuestionMark;

    /// <summary>Secret gear becomes a question mark in its place; other hidden items become one per type, at the end.</summary>
    public static List<Item> ConvertHiddenToQmark(List<Item> items)
    {
        List<Item> shown = [];
        var placeholders = new OrderedDictionary<ItemType, Item>();
        foreach (var item in items)
        {
            if (item is Gear gear)
            {
                shown.Add(gear.hideType == HideType.NONE ? gear : QuestionMarkFor(gear));
            }
            else if (item.hidden)
            {
                if (!placeholders.TryGetValue(item.type, out var placeholder))
                    placeholders.Add(item.type, placeholder = Item.CreateItemFromType(item.type, isQuestionMark: true));
                placeholder.SetAmount(placeholder.GetAmount() + item.GetAmount());
            }
            else
            {
                shown.Add(item);
            }
        }
        shown.AddRange(placeholders.Values.Where(placeholder => placeholder.GetAmount() > 0));
        return shown;
    }

    static Gear QuestionMarkFor(Gear gear)
    {
        var copy = Gear.GetGearFromData(gear.GetData());
        copy.questionMark = true;
        return copy;
    }
}
