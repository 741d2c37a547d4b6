/*
 * Holds one group's eight talent slots and decides which of them the player may buy. Slots open in
 * tiers, each when the tier before it is fully purchased, and the first tier waits for the group
 * before it to be finished. PurchaseTalent checks those rules, takes the gold from the current
 * profile and then lets TalentData.Purchase record the rest.
 */
namespace Tarnwick.Game;

/// <summary>One level's talents: two, then three, then two, then the major node if the group has one.</summary>
[Newtonsoft.Json.JsonConverter(typeof(TalentGroupWriter))]
public sealed class TalentGroupData
{
    public const int MajorSlot = 7;
    public const int SlotCount = MajorSlot + 1;

    public int id;
    public TalentData[] talents = new TalentData[SlotCount];
    public int totalPurchased;

    public bool HasMajorNode() => talents[MajorSlot].type != TalentType.NONE;

    public bool IsUnlocked() => IsTalentUnlocked(0);

    public bool IsTalentUnlocked(int talentId) =>
        talentId switch
        {
            < 2 => id == 0 || PlayerData.Current.talentGroupData[id - 1].IsFinished(),
            < 5 => ArePurchased(0, 1),
            < MajorSlot => ArePurchased(2, 4),
            MajorSlot => ArePurchased(5, 6),
            _ => false,
        };

    /// <summary>Unlocked, and the player's level has reached the group: group 0 opens at level 2.</summary>
    public bool IsTalentAvailable(int talentId) => id < PlayerData.Current.level - 1 && IsTalentUnlocked(talentId);

    public bool IsTalentPurchased(int index) => talents[index].purchased;

    /// <summary>
    /// The major slot is left out for a group without a major node, so its price cannot count as
    /// something to buy.
    /// </summary>
    public bool HasTalentToBuyWith(float gold) =>
        Enumerable
            .Range(0, HasMajorNode() ? SlotCount : MajorSlot)
            .Any(slot => IsOnSale(slot) && talents[slot].price <= gold);

    /// <summary>The caller saves the profile.</summary>
    public bool PurchaseTalent(int talentId)
    {
        // The sale test comes first and short-circuits, so no gold is spent on a talent that is
        // locked or already owned.
        if (
            !IsOnSale(talentId)
            || !PlayerData.Current.TrySpendGold(ContextCategory.PermanentUpgrade, talents[talentId].price)
        )
            return false;

        talents[talentId].Purchase();
        totalPurchased++;
        return true;
    }

    bool IsOnSale(int slot) => IsTalentAvailable(slot) && !IsTalentPurchased(slot);

    bool IsFinished() => HasMajorNode() ? IsTalentPurchased(MajorSlot) : ArePurchased(5, 6);

    /// <summary>
    /// Both ends are included: (2, 4) slices 2..5 and so tests slots 2, 3 and 4.
    /// </summary>
    bool ArePurchased(int first, int last) => talents[first..(last + 1)].All(talent => talent.purchased);
}
