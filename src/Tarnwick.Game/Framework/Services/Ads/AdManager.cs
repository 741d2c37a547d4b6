/*
 * Carries one rewarded video from request to reward. TryShowAd notes whether a video is ready and
 * calls ShowRewardedAd, which stores the request in fields and hands OnRewardedAdShowComplete to
 * the framework. That method reads the fields back to grant the reward or report the failure. The
 * fields hold one request, so a newer one replaces the older.
 */
namespace Tarnwick.Game;

/// <summary>Hands out the reward of a video that was watched to its end.</summary>
public delegate void OnAdSuccessful();

/// <summary>Starts the game's rewarded videos, then spends the attempt and grants the reward.</summary>
public sealed class AdManager : Behaviour
{
    public static AdManager instance = null!;

    RewardedType currentRewardedType;
    OnAdSuccessful? callback;
    Action? onFailed;

    /// <summary>
    /// A second manager destroys its own object here, and the first stays the instance across
    /// scenes.
    /// </summary>
    protected override void OnCreate() => this.PersistAsSole(ref instance);

    /// <summary>Whether a video was ready. Without a callback the type's own screen gives the reward.</summary>
    public bool TryShowAd(RewardedType type, OnAdSuccessful? callback = null, Action? onFailed = null)
    {
        // Read before the request, because showing the video may itself change whether one is
        // ready.
        var available = VeskaFramework.HasRewardedVideo();

        // Asked for even when none is ready: the refusal is what restarts the revive countdown.
        ShowRewardedAd(type, callback, onFailed);
        if (available)
            return true;

        if (VeskaFramework.HasInternetReachability())
            ShowNoAdToast();
        else
            ShowNoInternetToast();
        return false;
    }

    public void ShowRewardedAd(RewardedType type, OnAdSuccessful? callback = null, Action? onFailed = null)
    {
        this.callback = callback;
        this.onFailed = onFailed;
        currentRewardedType = type;

        var placement = type.ToString().ToLowerInvariant();
        // The stage is reported one higher than its index, so index 0 goes out as 1.
        var extras = new Dictionary<string, object>
        {
            ["rewarded_id"] = placement,
            ["stage_index"] = SaveLoadManager.instance.playerData.GetCurrentStageIndex() + 1,
        };
        VeskaFramework.ShowRewardedVideo(placement, OnRewardedAdShowComplete, extras);
    }

    public void ShowNoAdToast() => ToastManager.ShowToast("ui_toast_videoNotReady");

    public void ShowNoInternetToast() => ToastManager.ShowToast("ui_no_connection");

    public void OnRewardedAdShowComplete(bool success)
    {
        // A failed video costs no attempt. For a revive, the countdown resumes only if the in-game
        // screen still exists, since the scene may have changed meanwhile.
        if (!success)
        {
            onFailed?.Invoke();
            if (currentRewardedType == RewardedType.REVIVE && InGameUIManager.instance.Exists())
                InGameUIManager.instance.reviveUI.ContinueCount();
            return;
        }

        // The attempt is spent first, so reward code that reads the count sees it already reduced.
        SaveLoadManager.instance.playerData.GetRewardedAdData(currentRewardedType).SpendAttempt();
        (callback ?? DefaultReward(currentRewardedType))?.Invoke();
    }

    /// <summary>
    /// Consulted only when the request brought no callback, and at completion, so it uses the
    /// screens present then. NIGHTGUARD without its menu and types not listed give null, and no
    /// reward code runs.
    /// </summary>
    static OnAdSuccessful? DefaultReward(RewardedType type) =>
        type switch
        {
            RewardedType.REVIVE => () => InGameUIManager.instance.Revive(false),
            RewardedType.SMALLCHEST => StorePanel.instance.OnSmallChestAdCompleted,
            RewardedType.MEGACHEST => StorePanel.instance.OnMegaChestAdCompleted,
            RewardedType.ENERGY => StorePanel.instance.OnEnergyRewardedComplete,
            RewardedType.GOLD => StorePanel.instance.OnGoldAdCompleted,
            RewardedType.REROLL => OfferedSkills.instance.RerollReward,
            RewardedType.NIGHTGUARD when NavMenuController.instance.Exists() => NavMenuController
                .instance
                .OnNightGuardAdCompleted,
            _ => null,
        };
}
