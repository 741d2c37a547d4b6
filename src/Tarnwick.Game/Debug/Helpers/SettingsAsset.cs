/*
 * Builds one piece of gear from the slot and level set on the page, with the archetype and rarity
 * drawn at random, then checks, stores, saves and, if asked, equips it.
 */
namespace Tarnwick.Game;

/// <summary>Grants a piece of gear of a random kind and rarity.</summary>
public sealed class SettingsAsset
{
    const string Category = "Random gear";

    [Option(Category)]
    public ItemSlot Slot { get; set; }

    [Option(Category)]
    public int Level { get; set; } = 1;

    [Option(Category)]
    public bool Equipped { get; set; }

    [Option(Category, Needs.Profile)]
    public void AddGear()
    {
        var gear = new Gear
        {
            slot = Slot,
            level = Level,
            archetypeIndex = SaveLoadManager.instance.GetRandomArchetypeIndex(Slot),
            rarity = (ItemRarity)Rng.Range(0, (int)ItemRarity.count),
        };
        // The check comes before the gear is added, since a refused piece would otherwise already
        // be in the profile.
        GameDebugOptions.RequireSoundGear(gear);
        PlayerData.Current.AddGear(gear);
        PlayerData.Current.Save();
        if (Equipped)
            gear.Equip();
    }
}
