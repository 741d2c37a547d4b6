/*
 * Does a player's housekeeping in the menu on the current profile, in one pass that Career starts
 * before each run but the first. The steps feed one another: rewards and chests bring in gear and
 * currency, fusing turns spare pieces into better ones, and the best are worn before gold is
 * spent. The profile is saved last, when the changes are done.
 */
namespace Tarnwick.Playtest;

/// <summary>Claims and spends between runs, as a sensible player does who watches no videos and ignores the offers.</summary>
public static class Steward
{
    static SaveLoadManager Records => SaveLoadManager.instance;
    static PlayerData Profile => PlayerData.Current;
    /// <summary>
    /// OfType drops the empty slots, which are null.
    /// </summary>
    static IEnumerable<Gear> Worn => Profile.equippedGears.OfType<Gear>();

    public static void PutAffairsInOrder()
    {
        Claim();
        OpenChests();
        Fuse();
        WearTheBest();
        // Runs after the gear is settled, so that gold goes into pieces that are being worn. The
        // work is done in the condition, one purchase a turn.
        while (BuyCheapestUpgrade()) { }
        Profile.Save();
    }

    static void Claim()
    {
        while (Profile.GainBossRewards()) { }
        if (Records.remoteFeatureData.IsUnlocked(FeatureType.DAILYLOGIN))
            DailyLoginManager.instance.TryToClaim();
        if (Records.remoteFeatureData.IsUnlocked(FeatureType.DAILYQUEST))
            foreach (var quest in Records.dailyQuestsData.GetQuests().Values)
                quest.Claim();
        var idle = Records.idleEarningsSaveData;
        if (Records.remoteFeatureData.IsUnlocked(FeatureType.IDLEEARNINGS) && idle.TimeToFiveMinutes() <= TimeSpan.Zero)
        {
            Profile.CollectRewards(ContextCategory.IdleEarnings, idle.GetRewards());
            idle.RewardClaimed();
        }
    }

    static void OpenChests()
    {
        // The spread calls run in this order and gather the keys before the first chest is opened.
        ItemKey[] keys =
        [
            .. Records.metaChestData.OpenChests(),
            .. Profile.TrySpendKeys(ItemKey.Silver),
            .. Profile.TrySpendKeys(ItemKey.Golden),
        ];
        Records.metaChestData.FlowComplete();
        foreach (var key in keys)
            for (var i = 0; i < key.amount; i++)
                Open(key.subType, key.stageIndex);
        // Each turn pays for one chest, until the gems no longer suffice.
        while (Profile.TrySpendGem(ContextCategory.MegaChest, (int)ChestShopItem.GemPriceOf(ChestShopItem.Mega)))
            Open(ChestShopItem.Mega, Profile.GetCurrentStageIndex());
    }

    static void Open(int kind, int stage)
    {
        var isSmall = kind == ChestShopItem.Small;
        // Any kind other than Small is booked as a mega chest, both here and in the counter.
        var context = isSmall ? ContextCategory.SmallChest : ContextCategory.MegaChest;
        Profile.CollectRewards(context, Profile.GetChestRewards(kind, stage).items);
        (isSmall ? ref Profile.totalOpenedSmallChests : ref Profile.totalOpenedMegaChests)++;
    }

    static void Fuse()
    {
        while (Profile.CanFuseItems())
        {
            // Rebuilt each time round, because a fusion changes what is owned. Worn pieces come
            // first and so are used up first among those alike.
            var pieces = Worn.Concat(Profile.unequippedGears).ToList();
            // First throws if no set is large enough, so this relies on CanFuseItems being true
            // only when one exists.
            var alike = pieces
                .Select(piece => pieces.FindAll(other => Profile.CanFuseWith(piece, other)))
                .First(kind => kind.Count >= GearMerge.PiecesPerFuse);
            Profile.FuseGear(alike[..GearMerge.PiecesPerFuse]);
        }
    }

    /// <summary>What is taken off is salvaged, which moves its levels to the new piece.</summary>
    static void WearTheBest()
    {
        // Loops over a copy, since equipping a piece can change the list itself.
        foreach (var piece in Profile.unequippedGears.ToList())
            if (piece.CanEquipToEmptySlot() || piece.IsBetterThanEquipped())
                piece.Equip();
        // Spares still at level 1 have no bought levels to pass on and are kept.
        foreach (var spare in Profile.unequippedGears.FindAll(piece => piece.level > 1))
            spare.Salvage();
    }

    static bool BuyCheapestUpgrade()
    {
        // Null when no worn piece can be levelled up, which then lets an affordable talent win at
        // any price.
        var piece = Worn.Where(piece => piece.CanLevelUp()).MinBy(piece => piece.GetGoldAmountToLevelUp());
        var group = Array.Find(Profile.talentGroupData, group => group.HasTalentToBuyWith(Profile.gold));
        var slot = group is null ? -1 : Array.FindIndex(group.talents, talent => !talent.purchased);
        // A talent at 300 beats a level at 400, and a tie goes to the talent. The result of the
        // purchase decides whether the caller's loop goes on.
        if (group is not null && group.talents[slot].price <= (piece?.GetGoldAmountToLevelUp() ?? int.MaxValue))
            return group.PurchaseTalent(slot);
        piece?.LevelUp();
        // False when there was nothing left to buy, which ends the loop.
        return piece is not null;
    }
}
