/*
 * Builds the watchtower and night guard windows as widget trees and returns each popup with its
 * fields filled in. The out arguments of As and Tray store widgets straight into the popup while
 * the tree is being built, so the popup has to be created before Dialog is called. The night guard
 * window must be built first, because a button of the watchtower is bound to its Open method. Both
 * windows take their reward area from Tray.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The windows of the watchtower and of its night guard.</summary>
public static class IdleEarningsLayout
{
    const float Width = 856;
    const float ButtonWidth = 400;

    public static IdleEarningsPopup Watchtower(NightGuardPopup nightGuard)
    {
        var popup = Popup<IdleEarningsPopup>();
        return Dialog(
            popup,
            "ui_watchtower",
            Image(Sprite.Load("daily/watchtower-view"))
                .Sized(Width, 340)
                .With(Countdown(Text().As(out popup.timePassedText)).CenteredAt(Anchor.Bottom, 0, 8)),
            Row(
                40,
                Counter(Image(ItemArt.Gold), Text().As(out popup.goldPerHourText)).Wide(360),
                Counter(Image(ItemArt.Xp).Scaled(1.3f), Text().As(out popup.xpPerHourText)).Wide(360)
            ),
            Tray(380, out popup.uiRewards).With(Label("ui_watchtower_empty", TextStyles.Muted).As(out popup.emptyText)),
            Text(TextStyles.Muted).As(out popup.maxEarningText),
            Row(
                36,
                Button("ui_nightGuard", nightGuard.Open).Wide(ButtonWidth).With(Dot().As(out popup.nightGuardNotif)),
                Button("ui_claim", popup.Claim, Tone.Green)
                    .Wide(ButtonWidth)
                    .PressedBy(Keys.Enter)
                    .As(out popup.claimButton)
            )
        );
    }

    public static NightGuardPopup NightGuard()
    {
        // One step above CanvasOrder.Popups, because the button that opens this window sits in the
        // watchtower, which is not closed first.
        var popup = Popup<NightGuardPopup>(CanvasOrder.Popups + 1);
        return Dialog(
            popup,
            "ui_nightGuard",
            Box(
                Width,
                320,
                Glow(Colors.Gold.WithAlpha(0.3f), 560),
                Icon(Sprite.Load("daily/night-guard"), 330).Bobbing(8),
                Counter(Image(ItemArt.GuardToken), Text().As(out popup.nightGuardTokenText))
                    .Wide(200)
                    .At(Anchor.TopRight)
                    .As(out popup.tokenAmountContainer)
            ),
            Text(TextStyles.Body).As(out popup.introText),
            Tray(220, out popup.uiRewards),
            Row(
                    36,
                    AdButton("ui_free", popup.OnAdPressed).Wide(ButtonWidth).As(out popup.adButton),
                    Box(
                            ButtonWidth,
                            144,
                            PriceButton(ItemArt.Energy, popup.OnEnergyPressed)
                                .Wide(ButtonWidth)
                                .As(out popup.gemButton),
                            Text(TextStyles.Muted).At(0, -100).As(out popup.remaningAttemptText)
                        )
                        .As(out popup.gemGo),
                    PriceButton(ItemArt.GuardToken, popup.OnTokenPressed).As(out popup.tokenButton)
                )
                .Padded(new Insets(Bottom: 30))
        );
    }

    /// <summary>
    /// Makes the shelf 40 narrower and 30 shorter than the well around it: 816 by 350 for the
    /// watchtower's 380, 816 by 190 for the night guard's 220. Five tiles of 150 take up 750 of the
    /// 816, which leaves 66 for the gaps.
    /// </summary>
    static UiImage Tray(float height, out RewardShelf shelf)
    {
        shelf = RewardShelf.Create(columns: 5, tileSize: 150, room: new(Width - 40, height - 30));
        return Image(Frames.Well).Sized(Width, height).With(shelf);
    }
}
