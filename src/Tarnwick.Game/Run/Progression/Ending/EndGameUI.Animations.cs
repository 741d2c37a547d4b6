/*
 * Plays the opening of the end-of-run screen as one timeline. PlayOpening relies on Open having
 * set the result, the tiles and the pictures; it closes the mask, then schedules the ribbon,
 * scroll, groups and reward tiles at fixed seconds. When the last of them ends, FinishOpening
 * brings in the piggy bank, if it is available, and enables the buttons.
 */
namespace Tarnwick.Game;

// The unrolling of the scroll, and the piggy bank's entrance after it.
public sealed partial class EndGameUI
{
    public const float ScrollHeight = 1300;
    public const float RollEndY = -830;

    const float BlockerAlpha = 250f / 255;
    const float Drop = 50;
    const float RoomForPiggyBank = 74;

    public UiImage blocker = null!;
    public UiImage roll = null!;
    public UiRect mask = null!;
    public UiRect[] canvasGroups = [];
    public UiDiorama uiParticle = null!;
    public UiRect piggyIcon = null!;
    public PiggyBankPopup piggyPopup = null!;

    Sequence? openingSequence;
    Sequence? piggyIconSeq;

    public void PlayPiggyIconSeq()
    {
        // The slide is relative to where the icon stands, so a running one is first brought to its
        // end. Broken off halfway, it would give the next slide a wrong start.
        piggyIconSeq?.Complete();
        this.Renew(ref piggyIconSeq)
            .Append(piggyIcon.SlideXTo(-200, 0.3f).Relative())
            .Append(piggyIcon.Throb(0.9f, 0.2f));
    }

    void PlayOpening()
    {
        RunArt.Play(successState ? "victory" : "defeat");
        mask.Height = 0;
        // Must come before the loop over canvasGroups, which takes the button's resting place from
        // its current position: -804 - 74 = -878.
        if (PiggyBankManager.GetData().IsAvailable())
            continueButton.Widget.AnchoredY -= RoomForPiggyBank;

        // Roll and mask share start, length and easing, so the sheet's lower edge keeps to the
        // roll until the scroll is open at 0.35 + 0.7 = 1.05 seconds.
        var opening = this.Renew(ref openingSequence)
            .Insert(0, blocker.FadeTo(BlockerAlpha, 0.35f))
            .Insert(0, ribbon.ScaleTo(1, 0.35f).Eased(Ease.OutBack))
            .InsertCallback(0.35f, () => roll.Active = true)
            .Insert(0.35f, roll.SlideYTo(RollEndY, 0.7f).Eased(Ease.InOutQuad))
            .Insert(0.35f, mask.ResizeTo(new Vec2(mask.Width, ScrollHeight), 0.7f).Eased(Ease.InOutQuad))
            .Insert(0.5f, icon.SlideYTo(icon.AnchoredY - Drop, 0.2f))
            .Insert(0.5f, icon.FadeTo(1, 0.2f))
            .Insert(0.65f, roll.FadeTo(0, 0.125f))
            .OnComplete(FinishOpening);
        if (successState)
            opening.InsertCallback(0.45f, uiParticle.Play);

        foreach (var (i, group) in canvasGroups.Index())
        {
            // The layout's four groups start at 0.55, 0.6, 0.65 and 0.7. The slide runs from the
            // given height, so a group begins 50 above its place and ends in it.
            var start = 0.55f + 0.05f * i;
            group.Alpha = 0;
            opening
                .Insert(start, group.SlideYTo(group.AnchoredY + Drop, 0.2f).From())
                .Insert(start, group.FadeTo(1, 0.2f));
        }

        foreach (var (i, tile) in uiItems.Index())
        {
            // The first tile waits until the scroll is open, and the third starts at 1.05 + 0.2 =
            // 1.25. A long list of rewards therefore also delays FinishOpening.
            var start = 1.05f + 0.1f * i;
            opening
                .InsertCallback(start, () => Reveal(tile))
                .Insert(start, tile.AppearGlow(0.2f, 1.4f * tile.scaler.LocalScale.x));
        }
    }

    static void Reveal(UIRewardItem tile)
    {
        tile.Owner.Active = true;
        UISoundManager.PlaySound(Sound.Load("ui/pop"));
    }

    void FinishOpening()
    {
        if (PiggyBankManager.GetData().IsAvailable())
        {
            piggyPopup.SetIngame(successState);
            piggyPopup.OpenEndGameInitial();
            PlayPiggyIconSeq();
        }

        continueButton.Enabled = summaryButton.Enabled = detailsButton.Enabled = true;
    }
}
