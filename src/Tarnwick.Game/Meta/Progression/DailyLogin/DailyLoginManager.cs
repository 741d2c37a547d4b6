/*
 * Holds the rolled rewards for the login weeks and chests and is the gate for claiming them; the
 * save data keeps the counters and says what is due. On start it begins a new cycle if one is due,
 * rolls the rewards, then may queue the popup. A day is granted here in full, but for a chest only
 * the claim is recorded and the caller grants the items. After either, the popup may close itself.
 */
namespace Tarnwick.Game;

/// <summary>Rolls the login rewards for the player's stage as the menu starts, hands them out and raises their popup.</summary>
public sealed class DailyLoginManager : Behaviour
{
    /// <summary>After this many closings without a claim, the popup no longer opens by itself.</summary>
    public const int PatienceInClosings = 3;

    const int DaysPerCycle = 28;

    public static DailyLoginManager instance = null!;

    public List<WeekDailyLoginItems> WeekDailyLoginItems = [];
    public List<RewardData> ChestRewards = [];
    public DailyLoginPopup dailyLoginPopup = null!;

    static PlayerData Player => PlayerData.Current;
    static DailyLoginSaveData Login => SaveLoadManager.instance.dailyLoginSaveData;

    /// <summary>
    /// Weeks repeat when the document has fewer than the cycle: with two weeks, current week 3 uses
    /// entry 3 % 2 = 1. Null when no week was loaded.
    /// </summary>
    public WeekDailyLoginItems? GetCurrentWeekItems() =>
        WeekDailyLoginItems.Count > 0 ? WeekDailyLoginItems[Login.GetCurrentWeek() % WeekDailyLoginItems.Count] : null;

    public bool TryToClaim()
    {
        // Claim itself does not ask whether the day is due, so that test must come first.
        if (!Login.CanClaim() || !Claim())
            return false;

        TryAutoClose();
        return true;
    }

    /// <summary>Grants the next day, due or not. False if the document has no reward for it.</summary>
    public bool Claim()
    {
        // The counter runs on across weeks; at 9 this gives 9 % 7 = 2, the third day of its week.
        var day = Login.nextRewardDayCounter % DailyLoginSaveData.DaysPerWeek;
        if (GetCurrentWeekItems()?.GetItemsByDay(day) is not { } reward)
            return false;

        Player.CollectRewards(ContextCategory.DailyLogin, reward.items);
        Player.Save();
        Login.RewardClaimed();
        // Raised after the counter has moved, because listeners such as DailyLoginButton read the
        // login state again.
        Login.UpdateUI?.Invoke();
        return true;
    }

    /// <summary>The caller grants what is in the chest.</summary>
    public bool TryToClaimChest(int index)
    {
        // A chest without a loaded reward stays unclaimed, so it is not used up for nothing.
        if (!Login.CanClaimChest(index) || index >= ChestRewards.Count)
            return false;

        Login.ChestClaimed();
        TryAutoClose();
        return true;
    }

    /// <summary>Starts the next cycle once its first day is due. Chests that were left shut are lost.</summary>
    public void CheckFullFinished()
    {
        // At 28 the finished cycle stays on view until another day can be claimed; only then do
        // the counters go back.
        if (Login.nextRewardDayCounter >= DaysPerCycle && Login.CanClaim())
            Login.ResetCounters();
    }

    [Designed("Opens a key chest, shows it in the chest popup, grants and counts it.")]
    public List<Item> OpenChest(ItemKey key)
    {
        var items = Player.GetChestRewards(key.subType, Player.GetCurrentStageIndex()).items;
        var isSmall = key.subType == ItemKey.Silver;
        if (isSmall)
            Player.totalOpenedSmallChests++;
        else
            Player.totalOpenedMegaChests++;
        Item.OpenChest(
            items,
            null,
            ChestPopup.DailyChest,
            isSmall ? ContextCategory.SmallChest : ContextCategory.MegaChest
        );
        return items;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // Comes before the popup is queued, so that a new cycle is shown from its start.
        CheckFullFinished();
        LoadRewards();
        if (
            VeskaFramework.Settings.DailyLoginEnabled
            && Login.closedWithoutClaimCount < PatienceInClosings
            && NavMenuController.FeatureUnlockCondition(FeatureType.DAILYLOGIN)
            && Login.CanClaim()
        )
            UIScenePopupManager.instance.ShowPopup(dailyLoginPopup, PopupType.DailyLogin);
    }

    static List<RewardData> Roll(RemoteRewardData[]? rewards) =>
        [.. (rewards ?? []).Select(reward => reward.GetRewardData(Player.GetCurrentStageIndex(), isRandom: false))];

    void LoadRewards()
    {
        if (RemoteDocument.Optional<RemoteDailyLoginData>("dailyLoginRewards") is not { } document)
        {
            Log.Error("Rewards JSON is null");
            // Both lists stay empty, so Claim and TryToClaimChest return false.
            return;
        }

        WeekDailyLoginItems = [.. (document.weeks ?? []).Select(week => new WeekDailyLoginItems(Roll(week)))];
        ChestRewards = Roll(document.chestRewards);
    }

    void TryAutoClose()
    {
        // Stays open while any day or chest is still claimable.
        if (!VeskaFramework.Settings.DailyLoginAutoClose || Login.CanClaim() || Login.CanClaimAnyChest())
            return;

        StartRoutine(async token =>
        {
            // Closing waits for this so the rewards in flight can arrive first.
            await VeskaFlowHandler.instance.UntilLanded(token);
            dailyLoginPopup.Close();
        });
    }
}
