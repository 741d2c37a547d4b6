/*
 * Gives gear, materials, currency, tokens and keys to the current profile. Gear is put together
 * from the four item settings, passes RequireSoundGear, and only then is added and saved. Keys go
 * through GainKeys, which fills in the stage and saves as well. The gear check also serves
 * SettingsAsset, and the shortcuts to the records and the player serve the class's other options.
 */
namespace Tarnwick.Game;

// Gifts to the profile. Analytics hears of none of them, and the menu's header counts them at its next change.
public sealed partial class GameDebugOptions
{
    const string ItemsCategory = "Items";
    const string EconomyCategory = "Economy";
    const ContextCategory Untracked = ContextCategory.Null;

    [Option(ItemsCategory)]
    public ItemSlot Slot { get; set; }

    /// <summary>The archetype, counted from 1.</summary>
    [Option(ItemsCategory)]
    public int TypeId { get; set; } = 1;

    [Option(ItemsCategory)]
    public ItemRarity Rarity { get; set; }

    [Option(ItemsCategory)]
    public int Level { get; set; } = 1;

    /// <summary>
    /// These two are properties and not fields, so each use reaches the instance that is current at
    /// that moment.
    /// </summary>
    static SaveLoadManager Records => SaveLoadManager.instance;
    static PlayerData Player => PlayerData.Current;

    /// <summary>Refuses a piece that the game could not show, since it would stay in the save.</summary>
    internal static void RequireSoundGear(Gear gear)
    {
        // The slot has to be checked first, because the next line uses it as an index into the
        // archetype lists.
        RequireSlot(gear.slot);
        // The index is turned back into the id that is typed, so a refusal speaks of the same
        // number. With 12 archetypes the ids 1 to 12 pass, which are the indices 0 to 11.
        RequireRange("The type id", gear.archetypeIndex + 1, 1, Records.itemArchetypes[(int)gear.slot].Count);
        RequireRange("The rarity", (int)gear.rarity, 0, (int)ItemRarity.Artifact);
        // The upper limit is asked of the piece itself, so it is filled in completely before it
        // comes here.
        RequireRange($"The level of {gear.rarity} gear", gear.level, 1, gear.GetMaxLevel());
    }

    [Option(ItemsCategory, Needs.Profile)]
    public void CreateGear()
    {
        var gear = new Gear
        {
            level = Level,
            slot = Slot,
            archetypeIndex = TypeId - 1,
            rarity = Rarity,
        };
        RequireSoundGear(gear);
        Player.AddGear(gear);
        Player.Save();
    }

    [Option(ItemsCategory, Needs.Profile)]
    public void Create50Gear()
    {
        // Each round builds, checks and saves a piece of its own, so settings that do not fit are
        // refused in the first round, before anything is added.
        for (var i = 0; i < 50; i++)
            CreateGear();
    }

    [Option(ItemsCategory, Needs.Profile)]
    public void CreateBlueprint()
    {
        // CreateGear gets this check through RequireSoundGear. Here it is made directly, before
        // the material is gained, so a refusal leaves the profile unchanged.
        RequireSlot(Slot);
        Player.GainMaterial(Slot, 5);
        Player.Save();
    }

    [Option(EconomyCategory, Needs.Profile)]
    public void RefillEnergy() => Player.GainEnergy(Untracked, 100, overflow: false);

    [Option(EconomyCategory, Needs.Profile)]
    public void GainGold() => Player.GainGold(Untracked, 1000);

    [Option(EconomyCategory, Needs.Profile)]
    public void GainGems() => Player.GainGem(Untracked, 100);

    [Option(EconomyCategory, Needs.Profile)]
    public void GainReviveToken() => Player.GainToken(Untracked, TokenType.REVIVE, 1);

    [Option(EconomyCategory, Needs.Profile)]
    public void GainNightGuardToken() => Player.GainToken(Untracked, TokenType.NIGHTGUARD, 1);

    [Option(EconomyCategory, Needs.Profile)]
    public void GainRerollToken() => Player.GainToken(Untracked, TokenType.REROLL, 1);

    [Option(GameCategory, Needs.Profile)]
    public void GainSilverKey() => GainKeys(ItemKey.Silver, 1);

    [Option(GameCategory, Needs.Profile)]
    public void GainGoldenKey() => GainKeys(ItemKey.Golden, 1);

    [Option(GameCategory, Needs.Profile)]
    public void Gain300GoldenKey() => GainKeys(ItemKey.Golden, 300);

    [Option("PiggyBank", Needs.Profile)]
    public void GainPiggyBankGems() => Records.piggyBankData.AddGems(50);

    /// <summary>
    /// One key record carries the whole amount, so 300 keys still take one call and one save. The
    /// stage is the player's current one at the time of the gift.
    /// </summary>
    static void GainKeys(int kind, int amount)
    {
        var keys = new ItemKey
        {
            subType = kind,
            amount = amount,
            stageIndex = Player.GetCurrentStageIndex(),
        };
        Player.GainKey(Untracked, keys);
        Player.Save();
    }

    /// <summary>
    /// An enum can hold a number that has no name, so the slot is checked as a number. With 6
    /// slots, 0 to 5 pass.
    /// </summary>
    static void RequireSlot(ItemSlot slot) => RequireRange("The slot", (int)slot, 0, PlayerData.SlotCount - 1);
}
