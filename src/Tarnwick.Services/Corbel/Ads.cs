/*
 * Takes each placement round a cycle: Ready once the ads link has no problem, Shown on screen,
 * Hidden afterwards, then loading again, with Failed whenever the link has a problem. AddPlacement
 * starts the cycle, Show moves a ready placement on, and Hide sends a shown banner back to
 * loading, while a full-screen ad reloads by itself. The slots hold the state that GetState reads;
 * the handlers hear of states, rewards and revenue through Post.
 */
using Tarnwick.Services;

namespace Corbel;

/// <summary>The publisher's ads. It keeps each placement loaded by itself and reports every change of state.</summary>
public sealed class Ads : AsyncService
{
    const float RetrySeconds = 5;

    readonly Dictionary<string, Slot> _slots = [];
    StateChangedHandler? _onStateChanged;
    RewardResultHandler? _onRewardResult;
    RevenueHandler? _onRevenue;

    public Ads(Session? session) => ArgumentNullException.ThrowIfNull(session);

    public delegate void StateChangedHandler(string placement, State state);

    public delegate void RewardResultHandler(string placement, RewardResult result, string unused);

    public delegate void RevenueHandler(string placement, Revenue revenue);

    public enum State
    {
        /// <summary>
        /// First in the enum, so a new slot starts with it until its first load is answered.
        /// </summary>
        Hidden,
        Shown,
        Expanded,
        Ready,
        Failed,
    }

    public enum RewardResult
    {
        RewardCanceled,
        RewardCompleted,
        RewardConfirmed,
        RewardFailed,
    }

    public enum Format
    {
        Banner,
        Interstitial,
        Rewarded,
    }

    public void SetStateChangedHandler(StateChangedHandler handler) => _onStateChanged = handler;

    public void SetRewardResultHandler(RewardResultHandler handler) => _onRewardResult = handler;

    public void SetRevenueHandler(RevenueHandler handler) => _onRevenue = handler;

    /// <summary>The format is given here because no backend exists to look it up by name.</summary>
    public void AddPlacement(string placement, Format format)
    {
        if (string.IsNullOrEmpty(placement))
            throw new ArgumentException("Placement identifier cannot be null or empty", nameof(placement));

        var slot = new Slot(placement, format);
        // A name added twice keeps its first slot and format, and starts no second load.
        if (_slots.TryAdd(placement, slot))
            Load(slot).Forget();
    }

    public State GetState(string placement) => SlotOf(placement).State;

    /// <summary>False when the placement has nothing to show now. A banner still appears once it has loaded.</summary>
    public bool Show(string placement)
    {
        var slot = SlotOf(placement);
        // Noted even if the answer is false, for this is what lets Load put up a banner that
        // becomes ready later.
        slot.IsWanted = true;
        // A banner that is already shown gives false too, and is not paid again.
        if (slot.State != State.Ready)
            return false;

        if (slot.Format == Format.Banner)
            ShowBanner(slot);
        else
            Play(slot).Forget();
        return true;
    }

    /// <summary>Only a banner can be taken away; a full-screen ad is the player's to close.</summary>
    public void Hide(string placement)
    {
        var slot = SlotOf(placement);
        // Cleared before the check, so that a banner which is still loading does not appear once
        // it is ready.
        slot.IsWanted = false;
        if (slot is not { Format: Format.Banner, State: State.Shown })
            return;

        HouseAds.Presenter.HideBanner();
        Change(slot, State.Hidden);
        // No longer wanted, the banner stops at Ready and waits for the next Show.
        Load(slot).Forget();
    }

    async Task Load(Slot slot)
    {
        // Each failed try reports Failed again, five seconds after the last, until the link
        // recovers or the service is disposed.
        while (await HouseAds.Link.Problem() != null && !IsDisposed)
        {
            Change(slot, State.Failed);
            await Wait.RealSeconds(RetrySeconds);
        }

        Change(slot, State.Ready);
        if (slot is { Format: Format.Banner, IsWanted: true } && !IsDisposed)
            ShowBanner(slot);
    }

    /// <summary>
    /// Pays once per showing, with no timer to pay again while the banner stays up.
    /// </summary>
    void ShowBanner(Slot slot)
    {
        HouseAds.Presenter.ShowBanner(Color.White);
        Change(slot, State.Shown);
        Pay(slot);
    }

    async Task Play(Slot slot)
    {
        // Taken at once, so that a second request in the same frame is refused.
        slot.State = State.Hidden;
        if (await HouseAds.Link.Problem() != null)
        {
            // The reward's result is posted before the change of state, here and after a finished
            // card; for an interstitial ReportReward does nothing.
            ReportReward(slot, RewardResult.RewardFailed);
            Change(slot, State.Failed);
        }
        else
        {
            Change(slot, State.Shown);
            Pay(slot);
            // False when the player closed the card early, which cancels the reward though the
            // impression is already paid.
            var watched = await HouseAds.Presenter.ShowCard(HouseAds.CardSeconds, slot.Format == Format.Rewarded);
            ReportReward(slot, watched ? RewardResult.RewardCompleted : RewardResult.RewardCanceled);
            Change(slot, State.Hidden);
        }

        // Follows both outcomes, so a placement that failed to play gets back to Ready without a
        // new request.
        await Load(slot);
    }

    /// <summary>
    /// The handler gets the state of this very change, even if the slot has moved on by the time
    /// the post runs. The handler itself is looked up only then.
    /// </summary>
    void Change(Slot slot, State state)
    {
        slot.State = state;
        Post(() => _onStateChanged?.Invoke(slot.Name, state));
    }

    void ReportReward(Slot slot, RewardResult result)
    {
        if (slot.Format == Format.Rewarded)
            Post(() => _onRewardResult?.Invoke(slot.Name, result, ""));
    }

    /// <summary>
    /// Passes the rate per thousand undivided, 2.5, where HouseMediation reports 0.0025 for the
    /// same impression.
    /// </summary>
    void Pay(Slot slot) =>
        Post(() =>
            _onRevenue?.Invoke(
                slot.Name,
                new(slot.Format.ToString(), HouseAds.NetworkName, "fixed", HouseAds.RevenuePerThousand)
            )
        );

    Slot SlotOf(string placement) =>
        _slots.GetValueOrDefault(placement)
        ?? throw new ArgumentException($"{placement} is not a valid placement identifier", nameof(placement));

    /// <param name="Ecpm">US dollars per thousand impressions.</param>
    public sealed record Revenue(string? AdType, string? NetworkName, string? EcpmSource, double Ecpm);

    /// <summary>
    /// IsWanted is what the caller last asked for and State is what came of it; a banner can be
    /// wanted while it is Failed.
    /// </summary>
    sealed record Slot(string Name, Format Format)
    {
        public State State { get; set; }
        public bool IsWanted { get; set; }
    }
}
