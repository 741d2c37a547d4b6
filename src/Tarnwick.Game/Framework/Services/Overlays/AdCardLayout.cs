/*
 * Builds the widget trees of the full-screen ad card and of the banner strip, but shows neither:
 * AdPresenter opens the card and spawns the banner. The card ends in one of two ways: its button
 * finishes it with false, or AdCard finishes it with true once its seconds have run.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the ad card and the banner.</summary>
public static class AdCardLayout
{
    static Sprite Owl => Sprite.Load("ads/owl");

    public static AdCard Create(float seconds, bool isRewarded)
    {
        // The AdCard must exist before its children, because the out arguments below store the
        // bar, the countdown and the window in its fields, which it uses as soon as it is enabled
        // and animated.
        var card = Canvas(CanvasOrder.System)
            .Named(nameof(AdCard))
            .Add(new AdCard { seconds = seconds, countdownKey = isRewarded ? "ui_ad_rewardIn" : "ui_ad_resumeIn" });
        return card.With(
                Dimmer(1),
                Backdrop(),
                Column(
                        56,
                        Ribbon("ui_ad_title"),
                        Box(560, 560, Rays(Colors.Gold.WithAlpha(0.25f), 900), Icon(Owl, 520).At(0, 0).Bobbing()),
                        Parchment(TipText(TextStyles.InkHeading).Sized(820, 240)),
                        Bar(out card.progress, Tone.Green, Text().As(out card.countdown)).Sized(880, 88),
                        Button(isRewarded ? "ui_ad_skipReward" : "ui_ad_skip", () => card.Finish(false), Tone.Dark)
                            .Wide(600)
                    )
                    .As(out card.window)
            )
            .Exempt()
            .BlockingSwipes();
    }

    public static UiCanvas CreateBanner(out UiImage strip)
    {
        strip = new UiImage(Sprite.White) { CatchesPointer = true }
            .At(Anchor.BottomEdge)
            .Tall(HouseAds.BannerHeight);
        strip.With(
            Icon(Owl, 80).At(Anchor.Left, 16),
            TipText(TextStyles.InkNormal with { Size = 30 }).Fill(new Insets(Left: 110, Right: 20))
        );
        // One order below the canvas of the card and the system dialogs.
        return Canvas(CanvasOrder.System - 1, strip).Named("Banner");
    }

    static UiText TipText(TextStyle style)
    {
        var text = Text(style);
        text.Add(new TipHandler { tipText = text });
        return text;
    }
}
