/*
 * Builds the revive popup and wires its buttons to a new ReviveUI. Create makes the three paying
 * buttons first, then sets them in a window under the countdown, and adds a row with the player's
 * currencies. Which choices are visible and what the amounts say is left to ReviveUI, whose Open
 * must run before the popup is of use.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the revive screen.</summary>
public static class ReviveLayout
{
    const float ChoiceWidth = 400;

    public static ReviveUI Create()
    {
        var revive = new ReviveUI { popup = Popup<CustomPopup>() };
        // The buttons are made ahead of the window because their texts are kept as amount fields
        // and the buttons themselves are then passed to Choice.
        revive.adButton = AdButton("ui_free", revive.OnClickAd);
        revive.tokenButton = PriceButton(ItemArt.ReviveToken, revive.OnClickToken);
        revive.gemButton = PriceButton(ItemArt.Gem, revive.OnClickGem);
        (revive.tokenAmountText, revive.gemAmountText) = (revive.tokenButton.text, revive.gemButton.text);

        // The adGo, tokenGo and gemGo parts hold caption and button together, so hiding one
        // removes the whole choice. The captions must agree with ReviveUI, where token and gems
        // revive with full health.
        revive.popup.cg.With(
            Window(
                    Ribbon("ui_revive_title", Tone.Red),
                    null,
                    Countdown(revive),
                    Paragraph("ui_revive_desc"),
                    Row(
                        28,
                        Choice("ui_revive_half", revive.adButton).As(out revive.adGo),
                        Choice("ui_revive_full", revive.tokenButton).As(out revive.tokenGo),
                        Choice("ui_revive_full", revive.gemButton).As(out revive.gemGo)
                    )
                )
                .With(
                    Button("ui_giveUp", revive.Close, Tone.Dark)
                        .Sized(340, 112)
                        .CenteredAt(Anchor.Bottom, 0, -110)
                        .As(out revive.closeButton)
                )
        );
        // Attached to the popup itself rather than to its cg, and switched separately:
        // ReviveUI.Open shows the row and Dismiss hides it.
        revive.popup.With(
            Row(
                    44,
                    Counter(Image(ItemArt.Gem), Text().As(out revive.gemTotalAmount)),
                    Counter(Image(ItemArt.ReviveToken), Text().As(out revive.reviveTotalAmount)),
                    Counter(Image(ItemArt.RerollToken), Text().As(out revive.rerollTotalAmount))
                )
                .At(0, 660)
                .Hidden()
                .As(out revive.currenciesGo)
        );
        return revive.popup.Owner.Add(revive);
    }

    static UiRect Countdown(ReviveUI revive)
    {
        // The same picture is used twice: a dark ring as the track and a gold one over it, cut
        // clockwise by the fill amount that the countdown sets.
        var ring = RunArt.Picture("countdown-ring");
        return Box(
            420,
            420,
            Glow(Colors.Red.WithAlpha(0.5f), 640),
            Image(ring, Colors.Night).Sized(400),
            new UiImage(ring) { Color = Colors.Gold, FillMode = FillMode.Clockwise }
                .Sized(400)
                .As(out revive.fill),
            Icon(Icons.Heart, 290).At(0, -12).Pulsing(0.07f),
            Text(TextStyles.Banner with { Size = 130 }).At(0, 0).As(out revive.countText)
        );
    }

    static UiRect Choice(string key, CustomButton button) =>
        Column(12, Label(key, TextStyles.Muted).Sized(ChoiceWidth, 48), button.Wide(ChoiceWidth));
}
