/*
 * Builds the bank's window, its gauge and its info dialog. Create makes a popup together with its
 * manager; AddTo uses it for the menu and also adds the side button and links the two. The body
 * and the gauge are siblings under one root, which lets the popup hide the body and show the gauge
 * alone on the end screen. The parts that the popup changes later are stored in its fields through
 * As and out arguments.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The bank's window, and the bar in it that the end screen shows alone.</summary>
public static class PiggyBankLayout
{
    const float BarY = -272;
    const float PigSize = 440;

    public static void AddTo(MenuParts menu)
    {
        var popup = menu.Add(Create(CanvasOrder.Popups));
        // Only this sets the manager's icon. A popup made by Create alone leaves it null, and the
        // manager then neither places an icon nor queues the popup.
        var icon = popup.manager.icon = menu.AddSideButton(
            SideButtonLayout.Create<PiggyBankIcon>(MenuArt.PiggyBank, "ui_piggyBank_short").Hidden()
        );
        (icon.piggyBankManager, icon.button.onClick) = (popup.manager, icon.OnPressed);
        (icon.normalSprite, icon.fullSprite) = (MenuArt.PiggyBank, PromotionLayout.Art("piggy/icon-full"));
        menu.Flow.piggyTransform = icon.iconImage;
    }

    public static PiggyBankPopup Create(int order)
    {
        var popup = Popup<PiggyBankPopup>(order);
        // The manager lives on the popup's own object, and its popup field is filled before Add
        // receives it.
        popup.manager = popup.Owner.Add(new PiggyBankManager { popup = popup });
        (popup.halfSprite, popup.fullSprite) = (PromotionLayout.Art("piggy/half"), PromotionLayout.Art("piggy/full"));
        // The root has no size, so its children are placed around a single point, and moving rt
        // shifts the body and the gauge together.
        popup.cg.With(Box(0, 0, Body(popup).At(0, 0).As(out popup.holder), Gauge(popup).At(0, BarY)).As(out popup.rt));
        // One order higher than the window, so that the info dialog lies above it.
        return popup.With(Info(order + 1).As(out popup.infoPopup));
    }

    /// <summary>Opens the whole window from the end screen.</summary>
    public static CustomButton EndGameButton(PiggyBankPopup popup) =>
        IconButton(MenuArt.PiggyBank, popup.Open, Tone.Violet, 128);

    /// <summary>
    /// The window's content is an empty box that only reserves the space; the visible parts are
    /// laid over it by hand. Positive heights go up: the pig is at 320, the gem counter at 76 and
    /// the claim button at -470.
    /// </summary>
    static UiImage Body(PiggyBankPopup popup) =>
        Window(
                Ribbon(Text(TextStyles.Title).As(out popup.titleText), Tone.Violet),
                popup.Close,
                Box(PromotionLayout.InnerWidth, 1100)
            )
            .With(
                Rays(Colors.Blue.WithAlpha(0.22f), 640).At(0, 290),
                Glow(Colors.Arcane.WithAlpha(0.5f), 620).At(0, 290),
                Icon(PromotionLayout.Art("piggy/bank"), PigSize)
                    .With(Image(null).Fill().As(out popup.overlayImage))
                    .At(0, 320)
                    .Bobbing(6),
                Counter(Image(ItemArt.Gem), Text(TextStyles.Heading).As(out popup.currentGemText)).Wide(240).At(0, 76),
                Text(TextStyles.Body).Sized(PromotionLayout.InnerWidth, 112).At(0, -44).As(out popup.statusText),
                InfoButton(popup.OnInfoPressed).At(-390, 500),
                PromotionLayout
                    .Badge(out popup.discountText, Colors.Red)
                    .At(-300, 76)
                    .Turned(8)
                    .As(out popup.discountObject),
                PromotionLayout
                    .Badge(out popup.valueText, Colors.Violet)
                    .At(290, 76)
                    .Turned(-8)
                    .As(out popup.valueObject),
                Button("ui_piggyBank_break", popup.OnClaimPressed, Tone.Green)
                    .PressedBy(Keys.Enter)
                    .Sized(560, 156)
                    .At(0, -470)
                    .As(out popup.claimButton),
                SteadyTimer.Create(waitsForWidth: true).CenteredAt(Anchor.Bottom, 0, 14).As(out popup.timerObj)
            );

    /// <summary>
    /// The bar is anchored to both sides of its box and the final mark to its right end, so they
    /// follow when Arrange changes the width, for example to 880 on the end screen. The milestone
    /// mark and the tooltip start at the left end and are kept in fields for the popup to place.
    /// The card behind has negative insets, so it reaches beyond the box, and is active only in the
    /// compact view.
    /// </summary>
    static UiRect Gauge(PiggyBankPopup popup) =>
        Box(
                PiggyBankPopup.BarWidth,
                116,
                Image(Frames.Card).Fill(new Insets(-56, -6, -56, -10)).As(out popup.endgameHolder),
                Bar(out popup.fill, Tone.Blue)
                    .Tall(44)
                    .CenteredAt(new Anchor((0, 0.5f), (1, 0.5f)), 0, 20)
                    .As(out popup.progressBarRt)
                    .With(
                        Mark(out popup.gem1Image, out popup.milestoneGemText)
                            .CenteredAt(Anchor.Left)
                            .As(out popup.milestoneGemRt),
                        Mark(out popup.gem2Image, out popup.finalGemText).CenteredAt(Anchor.Right),
                        Bubble(out popup.tooltipText).CenteredAt(Anchor.Left, 0, 30).As(out popup.tooltipRT)
                    )
            )
            .As(out popup.rewardsContainerRt);

    /// <summary>
    /// A box without size makes the gem's centre the anchored point, with the limit 46 below it, so
    /// the mark can sit exactly on a spot of the bar.
    /// </summary>
    static UiRect Mark(out UiImage gem, out UiText limit) =>
        Box(0, 0, Icon(ItemArt.Gem, 64).At(0, 0).As(out gem), Text(TextStyles.Small).At(0, -46).As(out limit));

    /// <summary>
    /// Also without size: the arrow sits just above the anchored point and the bubble above the
    /// arrow, so moving the box moves the spot it points at.
    /// </summary>
    static UiRect Bubble(out UiText amount) =>
        Box(
            0,
            0,
            Image(Frames.Bubble)
                .Sized(124, 72)
                .At(0, 52)
                .With(Text(TextStyles.InkHeading with { Size = 40 }).Fill(6).As(out amount)),
            Image(Frames.BubbleArrow).At(0, 10)
        );

    static CustomPopup Info(int order) =>
        Dialog(
            Popup<CustomPopup>(order),
            "ui_piggyBank_infoTitle",
            Step(MenuArt.Battle, "ui_piggyBank_info1"),
            Step(PromotionLayout.Art("piggy/icon-full"), "ui_piggyBank_info2"),
            Step(Icons.Clock, "ui_piggyBank_info3")
        );

    /// <summary>
    /// The fixed picture and text widths make the texts of all three steps start at the same place
    /// and wrap alike.
    /// </summary>
    static UiImage Step(Sprite picture, string key) =>
        Card(Row(28, Icon(picture, 140), Paragraph(key).Wide(620).Aligned(Anchor.Left)));
}
