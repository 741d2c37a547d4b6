/*
 * Shows the next rewards of a chain and moves the cards on after each claim. Open picks the
 * chain's data, fills every slot from it and unlocks the first card. That card calls Claim, which
 * counts and saves the claim and starts ShiftCards; when the animation ends, RecycleFirstCard
 * turns the list and refills the claimed card as the new spare. The list order and the chain's
 * claim count therefore have to advance together.
 */
namespace Tarnwick.Game;

/// <summary>A chain's cards in their slots. Only the first can be claimed; the last is a spare, waiting unseen.</summary>
public class EndlessRewardPopup : LiveEventPopup
{
    const float MoveSeconds = 0.25f;
    const float Stagger = 0.125f;

    /// <summary>In slot order, which turns with each claim.</summary>
    public List<EndlessRewardCard> endlessRewardCards = [];
    public UiText countdownText = null!;
    public UiText titleText = null!;

    EndlessRewardData data = null!;
    Sequence? _sequence;
    Vec2 _lastCardPos;

    protected override bool IsEventOpen => data.IsAvailable();

    protected EndlessRewardCard Spare => endlessRewardCards[^1];

    public virtual void Open(bool isV2)
    {
        // Ends a shift that is still running, so that the cards are in their slots before they are
        // refilled.
        _sequence?.Complete();
        data = EndlessRewardData.Of(isV2);
        titleText.Text = Promotions.Wording(data.remoteData!.title, data.remoteData.titleIskey);
        foreach (var (slot, card) in endlessRewardCards.Index())
            card.Initialize(data.GetItemData(slot), this);
        endlessRewardCards[0].SetClaimable(enableButton: true);
        Open();
    }

    public void Claim(bool isDirect)
    {
        data.Claim();
        PlayerData.Current.Save();
        if (!isDirect)
        {
            ShiftCards();
            return;
        }

        StartRoutine(async token =>
        {
            // The shift waits until the player has closed the rewards popup that the card opened
            // over this one.
            await Wait.Until(() => !MainPanel.instance.rewardsPopup.isOpen, token);
            ShiftCards();
        });
    }

    /// <summary>One after another, the cards move up to the slot before their own.</summary>
    protected virtual void ShiftCards()
    {
        // Unlocked in looks only: its buttons come on in RecycleFirstCard, once it is first in the
        // list.
        endlessRewardCards[1].SetClaimable(enableButton: false);
        UISoundManager.PlaySound(Sound.Load("ui/whoosh"));
        _sequence?.Kill();
        _sequence = new Sequence().For(this).Insert(0, endlessRewardCards[0].Widget.ScaleTo(0, MoveSeconds));
        for (var slot = 1; slot < endlessRewardCards.Count; slot++)
        {
            // Read before anything moves, so each target is a slot and not a card on its way.
            var target = endlessRewardCards[slot - 1].Widget.AnchoredPosition;
            _sequence.Insert(slot * Stagger, endlessRewardCards[slot].Widget.SlideTo(target, MoveSeconds));
        }

        _sequence
            .Insert((endlessRewardCards.Count - 1) * Stagger, Spare.Widget.ScaleTo(1, MoveSeconds))
            .OnComplete(RecycleFirstCard);
    }

    protected override void OnCreate()
    {
        // Kept because the second chain's popup moves the spare before a shift, and
        // RecycleFirstCard has to put the next one back here.
        _lastCardPos = Spare.Widget.AnchoredPosition;
        Spare.Scaled(0);
    }

    protected override void Refresh() =>
        countdownText.Text = LanguageManager.GetShortRemainingTimeString(Math.Max(0, data.GetRemainingTime()));

    void RecycleFirstCard()
    {
        _sequence = null;
        endlessRewardCards = [.. endlessRewardCards[1..], endlessRewardCards[0]];
        endlessRewardCards[0].SetClaimable(enableButton: true);
        Spare.Scaled(0).Widget.AnchoredPosition = _lastCardPos;
        // The claim is already counted: with seven cards, after the first claim, index 6 gives
        // offer 7, wrapped round the chain's length.
        Spare.Initialize(data.GetItemData(endlessRewardCards.Count - 1), this);
    }
}
