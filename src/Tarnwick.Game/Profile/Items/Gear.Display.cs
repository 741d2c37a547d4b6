/*
 * Builds text keys and sprite paths from the piece's slot, archetype and rarity. Several contain
 * the enum members' own names, so renaming a member changes what is looked up. Secrecy takes
 * questionMark and hideType together: hideType alone changes nothing here. Background and colour
 * show the rarity even of a secret piece.
 */
namespace Tarnwick.Game;

// How a piece looks and reads, also when a preview keeps it secret.
public sealed partial class Gear
{
    string SlotKey => slot.ToString().ToLowerInvariant();
    /// <summary>
    /// Keys count archetypes from 1 while the index counts from 0: index 2 gives a key ending in 3,
    /// to which callers add Name, Desc1 or Desc2.
    /// </summary>
    string ArchetypeKey => $"item_{SlotKey}{archetypeIndex + 1}";

    public override Sprite? GetSprite() =>
        questionMark && hideType == HideType.HIDEARCHETYPE ? GetHiddenSprite() : GetArchetype().GetSprite(slot);

    public Sprite? GetHiddenSprite() => Picture($"ItemHideSprites/Hide{slot}");

    public override Sprite? GetBackgroundSprite() => Picture($"ItemBgSprites/itemBg{(int)rarity}");

    public override Color GetColor() => GetRarityColor(rarity);

    /// <summary>A secret piece is drawn as a shadow in its rarity's colour.</summary>
    public Color GetSpriteColor() =>
        rarity switch
        {
            _ when !questionMark || hideType == HideType.NONE => Color.White,
            ItemRarity.Common => Rgb(66, 92, 115),
            ItemRarity.Uncommon => Rgb(34, 121, 72),
            ItemRarity.Rare => Rgb(39, 119, 125),
            ItemRarity.Epic => Rgb(125, 27, 126),
            ItemRarity.Legendary => Rgb(215, 123, 38),
            ItemRarity.Artifact => Rgb(129, 47, 64),
            _ => Color.White,
        };

    public override string GetName(bool english = false)
    {
        if (!questionMark)
            return Text(ArchetypeKey + "Name", english);

        // HIDESLOT leaves only the rarity in the key, as in ui_gearRare; any other hideType still
        // tells the slot, but not the archetype.
        return Text(hideType == HideType.HIDESLOT ? $"ui_gear{rarity}" : $"ui_{SlotKey}{rarity}", english);
    }

    public override string GetTypeName(bool english = false) => Text("item_gearName", english);

    public override string GetDescription() => Text($"ui_rewardItem_gear_{(int)rarity}_desc");

    /// <summary>What reaching a rarity adds to the piece: a perk or a share of its main stat.</summary>
    public string GetAttributeString(int rarityIndex) =>
        (ItemRarity)rarityIndex switch
        {
            ItemRarity.Uncommon => Text(ArchetypeKey + "Desc1"),
            ItemRarity.Rare => StatBonus(5),
            ItemRarity.Epic => Text(ArchetypeKey + "Desc2"),
            ItemRarity.Legendary => StatBonus(10),
            ItemRarity.Artifact => StatBonus(15),
            _ => Unknown,
        };

    /// <summary>
    /// The percentage is worded for attack power or health, whichever the archetype has as its main
    /// stat.
    /// </summary>
    string StatBonus(int percent) => LanguageManager.Format(HasAttackPower() ? "item_attackPower" : "item_hp", percent);
}
