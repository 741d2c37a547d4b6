namespace Tarnwick.Game;

/// <summary>The second chain's popup: one column, in which the new card grows where it stands.</summary>
public sealed class EndlessRewardPopupV2 : EndlessRewardPopup
{
    protected override void ShiftCards()
    {
        Spare.Widget.AnchoredX = endlessRewardCards[^2].Widget.AnchoredX;
        base.ShiftCards();
    }
}
