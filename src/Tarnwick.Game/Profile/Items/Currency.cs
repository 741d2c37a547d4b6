/*
 * Keeps how each currency looks and reads in one static table keyed by item type, so a single
 * class serves four of them. The display getters find their row through Kind on each call, because
 * type is a public field that Item.CreateItemFromType sets only after construction. A type with no
 * row falls back to white, scale 1, no sprite and the Unknown text. Gain picks the matching
 * PlayerData call for the same four types.
 */
namespace Tarnwick.Game;

/// <summary>An amount of gold, gems, energy or experience, as its <see cref="Item.type"/> says.</summary>
public sealed class Currency : Item
{
    /// <summary>
    /// Must stay above Looks: static fields are initialised in textual order, so below it the rows
    /// would take the colour's default value.
    /// </summary>
    static readonly Color GreenTint = Rgb(122, 222, 87);

    static readonly Dictionary<ItemType, Look> Looks = new()
    {
        [ItemType.Gold] = new("gold", "ui_store_gold", "ui_rewardItem_gold_desc", GoldTint, 1),
        [ItemType.Gem] = new("diamond", "ui_store_diamond", "ui_rewardItem_gem_desc", GemTint, 0.94f),
        [ItemType.Energy] = new("energy", "ui_energy", "ui_rewardItem_energy_desc", GreenTint, 0.75f),
        [ItemType.Xp] = new("xp", "ui_xp", "ui_rewardItem_xp_desc", GreenTint, 1.6f),
    };

    public int amount;

    public Currency() { }

    public Currency(ItemType type, int amount) => (this.type, this.amount) = (type, amount);

    Look? Kind => Looks.GetValueOrDefault(type);

    public override Sprite? GetSprite() => Kind == null ? null : Picture("ItemSprites/Other/" + Kind.Art);

    public override Sprite? GetBackgroundSprite() => Kind == null ? null : Picture("ItemBgSprites/" + Kind.Art);

    public override Color GetColor() => Kind?.Tint ?? Color.White;

    public override int GetAmount() => amount;

    public override void SetAmount(int value) => amount = value;

    public override string GetName(bool english = false) => Kind == null ? Unknown : Text(Kind.NameKey, english);

    public override string GetTypeName(bool english = false) => GetName(english);

    public override string GetDescription() => Kind == null ? Unknown : Text(Kind.DescriptionKey);

    public override float GetScale() => Kind?.Scale ?? 1;

    public override void Flow(SceneObject transform) => Fly(amount, transform);

    /// <summary>
    /// Needs a case for each type in Looks: one without a case would be shown but credit nothing,
    /// with no error.
    /// </summary>
    public override void Gain(ContextCategory category)
    {
        switch (type)
        {
            case ItemType.Gold:
                PlayerData.Current.GainGold(category, amount);
                break;
            case ItemType.Gem:
                PlayerData.Current.GainGem(category, amount);
                break;
            case ItemType.Energy:
                PlayerData.Current.GainEnergy(category, amount, overflow: true);
                break;
            case ItemType.Xp:
                PlayerData.Current.GainXp(category, amount);
                break;
        }
    }

    sealed record Look(string Art, string NameKey, string DescriptionKey, Color Tint, float Scale);
}
