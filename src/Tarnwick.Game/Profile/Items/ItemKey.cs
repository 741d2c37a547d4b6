/*
 * Turns subType into the picture, colours and texts of a key reward, and hands the whole item to
 * PlayerData when gained, so that stageIndex and amount go along with it.
 */
namespace Tarnwick.Game;

/// <summary>Keys to one kind of chest, which will be rolled for the stage they were found on.</summary>
[Newtonsoft.Json.JsonConverter(typeof(KeyWriter))]
public sealed class ItemKey : Item
{
    public const int Silver = 0;
    public const int Golden = 1;

    /// <summary>
    /// Goes into the picture name and text key as a number, so Golden reads key1 and ui_key1;
    /// renumbering the constants needs matching assets and texts.
    /// </summary>
    public int subType;
    public int stageIndex;
    public int amount = 1;

    public ItemKey() => type = ItemType.Key;

    public override Sprite? GetSprite() => Picture($"ItemSprites/Other/key{subType}");

    public override Sprite? GetBackgroundSprite() =>
        Picture(subType == Silver ? "ItemBgSprites/diamond" : "ItemBgSprites/gold");

    public override Color GetColor() => subType == Silver ? GemTint : GoldTint;

    public override int GetAmount() => amount;

    public override void SetAmount(int value) => amount = value;

    public override string GetName(bool english = false) => Text($"ui_key{subType}", english);

    public override string GetTypeName(bool english = false) => GetName(english);

    public override string GetDescription() =>
        subType switch
        {
            Silver => Text("ui_rewardItem_silverKey_desc"),
            Golden => Text("ui_rewardItem_megaKey_desc"),
            _ => Unknown,
        };

    /// <summary>
    /// Passes 1 whatever amount holds, where blueprints and tokens pass their amount.
    /// </summary>
    public override void Flow(SceneObject transform) => Fly(1, transform);

    public override void Gain(ContextCategory category) => PlayerData.Current.GainKey(category, this);
}
