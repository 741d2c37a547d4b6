/*
 * Holds a slot and an amount: the slot, set by the caller or drawn by a Randomize method, picks
 * the picture and name, and Gain passes both values to PlayerData.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Blueprints, which level up the gear of one slot.</summary>
[JsonConverter(typeof(MaterialWriter))]
public sealed class ItemMaterial : Item
{
    /// <summary>
    /// Together with HealthSlots this splits the six gear slots into two groups of three; a new
    /// slot has to join one of them to be drawn by RandomizeAttack or RandomizeHp.
    /// </summary>
    static readonly ItemSlot[] AttackSlots = [ItemSlot.Weapon, ItemSlot.Amulet, ItemSlot.Ring];
    static readonly ItemSlot[] HealthSlots = [ItemSlot.Chest, ItemSlot.Boot, ItemSlot.Glove];

    public int amount;

    /// <summary>The slot's picture, loaded on first use.</summary>
    [JsonIgnore]
    public Sprite? sprite;

    public ItemMaterial() => type = ItemType.Material;

    [Designed("Draws the material's slot, as RandomizeAttack and RandomizeHp draw theirs.")]
    public void Randomize() => slot = RandomSlot();

    public void RandomizeAttack() => slot = Rng.Pick(AttackSlots);

    public void RandomizeHp() => slot = Rng.Pick(HealthSlots);

    /// <summary>
    /// The slot's picture is kept after its first load, so the slot must be settled by then. The
    /// hidden picture is not kept, so clearing questionMark later still brings up the slot's own.
    /// </summary>
    public override Sprite? GetSprite() =>
        questionMark ? Picture("ItemMaterialSprites/Hidden") : sprite ??= Picture($"ItemMaterialSprites/{slot}");

    public override Sprite? GetBackgroundSprite() => Picture("ItemBgSprites/materialBg");

    public override Color GetColor() => Rgb(138, 89, 36);

    public override int GetAmount() => amount;

    public override void SetAmount(int value) => amount = value;

    public override string GetName(bool english = false) =>
        questionMark ? GetTypeName(english) : Text($"ui_blueprint{slot}", english);

    public override string GetTypeName(bool english = false) => Text("item_blueprintName", english);

    public override string GetDescription() => Text("ui_rewardItem_blueprint_desc");

    public override void Flow(SceneObject transform) => Fly(amount, transform);

    public override void Gain(ContextCategory category) => PlayerData.Current.GainMaterial(slot, amount);
}
