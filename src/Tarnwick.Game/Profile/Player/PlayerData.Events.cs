/*
 * Declares the signals by which PlayerData reports changes in level, currencies, gear and stages.
 * They are static, so a handler stays attached whichever PlayerData is current, and its target is
 * kept alive until it is removed. The gear methods change the inventory first and raise the signal
 * after, so a handler sees the new state. Handlers run inside the raising method, and an exception
 * from one skips the rest of it.
 */
namespace Tarnwick.Game;

// What the menus listen to. Listeners add and remove themselves.
public sealed partial class PlayerData
{
    public delegate void OnLevelUpDelegate(int level);
    public delegate void OnXpGainedDelegate(int amount);
    public delegate void OnGoldGainedDelegate(int amount);
    public delegate void OnGoldSpentDelegate(int amount);
    public delegate void OnGemGainedDelegate(int amount);
    public delegate void OnGemSpentDelegate(int amount);
    public delegate void OnEnergyGainedDelegate(int amount);
    public delegate void OnEnergySpentDelegate(int amount);
    public delegate void OnItemEquippedDelegate(Gear gear);
    public delegate void OnItemUnequippedDelegate(Gear gear);
    public delegate void OnGearAddedDelegate(Gear gear);
    public delegate void OnGearRemovedDelegate(Gear gear);
    public delegate void OnMaterialGainedDelegate(ItemMaterial material, int amount);
    public delegate void OnMaterialSpentDelegate(ItemMaterial material, int amount);
    public delegate void OnGearUpgradedDelegate(Gear gear);
    public delegate void OnGearFusedDelegate(Gear gear, FusePopupData fusePopupData);
    /// <summary>
    /// mergedGears are the consumed pieces that were in the inventory before, newGears the results
    /// that were not; pieces made and used up on the way are in neither. Nine equal Common pieces
    /// give nine and one.
    /// </summary>
    public delegate void OnMergeAllDelegate(List<Gear> mergedGears, List<Gear> newGears);
    public delegate void OnGearSalvagedDelegate(Gear gear, int goldYield, int matYield);
    public delegate void OnStageUnlockedDelegate();
    public delegate void OnKeyGainedDelegate(int type);
    public delegate void OnTokenGainedDelegate(TokenType tokenType, int amount);
    public delegate void OnTokenSpendDelegate(TokenType tokenType, int amount);
    public delegate void OnNotEnoughDelegate(ItemType type);

    /// <summary>
    /// Raised with the real level once the shown level has risen; one call can cover several
    /// levels.
    /// </summary>
    public static event OnLevelUpDelegate? OnLevelUp;
    /// <summary>
    /// Comes from GainUnflowedXp as the shown experience moves, not from GainXp, and before
    /// OnLevelUp.
    /// </summary>
    public static event OnXpGainedDelegate? OnXPGained;
    public static event OnGoldGainedDelegate? OnGoldGained;
    public static event OnGoldSpentDelegate? OnGoldSpent;
    public static event OnGemGainedDelegate? OnGemGained;
    public static event OnGemSpentDelegate? OnGemSpent;
    public static event OnEnergyGainedDelegate? OnEnergyGained;
    public static event OnEnergySpentDelegate? OnEnergySpent;
    public static event OnItemEquippedDelegate? OnItemEquipped;
    /// <summary>
    /// When a piece takes over a worn one's slot, this comes for the old piece before the new one's
    /// signal.
    /// </summary>
    public static event OnItemUnequippedDelegate? OnItemUnequipped;
    public static event OnGearAddedDelegate? OnGearAdded;
    /// <summary>
    /// The piece still carries its equipped flag, so a handler can tell whether it was worn.
    /// </summary>
    public static event OnGearRemovedDelegate? OnGearRemoved;
    public static event OnMaterialGainedDelegate? OnMaterialGained;
    public static event OnMaterialSpentDelegate? OnMaterialSpent;
    public static event OnGearUpgradedDelegate? OnGearUpgraded;
    public static event OnGearFusedDelegate? OnGearFused;
    public static event OnMergeAllDelegate? OnMergeAll;
    public static event OnGearSalvagedDelegate? OnGearSalvaged;
    public static event OnStageUnlockedDelegate? OnStageUnlocked;
    public static event OnKeyGainedDelegate? OnKeyGained;

    [Designed("Raised when a token is gained, like the other currencies' signals.")]
    public static event OnTokenGainedDelegate? OnTokenGained;

    [Designed("Raised when a token is spent, like the other currencies' signals.")]
    public static event OnTokenSpendDelegate? OnTokenSpend;
    public static event OnNotEnoughDelegate? OnNotEnough;
}
