/*
 * Builds the chest screen as a hidden canvas and wires it to a ChestPopup. Create makes the popup
 * first, so that the helpers can store widgets in its fields and bind its methods as handlers.
 * ChestPanel builds the chest with its amount tag, EndPanel the grid of rewards with the two
 * buttons that buy more, and each attaches a handler that holds the parts it drives. Whatever
 * depends on the opening, such as prices and grid size, is left for those handlers to fill in.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The full screen on which chests are opened.</summary>
public static class ChestPopupLayout
{
    /// <summary>
    /// With the picture's pivot at 0.06 of its height, about 37 of these 620 units hang below the
    /// point on which the chest stands.
    /// </summary>
    const float ChestSide = 620;
    const float GridGap = 16;
    const float GridRim = 12;

    public static ChestPopup Create()
    {
        var popup = new ChestPopup
        {
            animStartPosition = new Vec2(0, 440),
            animEndPosition = new Vec2(0, -20),
            revealSound = Sound.Load("store/reveal"),
        };
        // ChestPopup.OnUpdate sets the pattern's offset itself, so the pattern gets no drift of
        // its own.
        var sky = Image(Frames.Night).Fill().With(Pattern(0.07f).As(out popup.backgroundPatternImage));
        (sky.Stretched, popup.backgroundPatternImage.Drift) = (true, Vec2.Zero);

        // The tap catcher is the last child, the place to which ChestPopup.Reset returns it. The
        // canvas stays hidden until ChestPopup.Init activates it.
        return Canvas(
                CanvasOrder.Celebrations,
                sky,
                ChestPanel(popup).As(out popup.chestPanelHandler),
                Ribbon("ui_rewards").CenteredAt(Anchor.Top, 0, -140),
                EndPanel(popup).As(out popup.endPanelHandler),
                RewardTileLayout.Create(300, tooltip: false).At(0, 0).Hidden().As(out popup.rewardItem),
                Text(TextStyles.Title).Sized(960, 100).At(0, -260).Hidden().As(out popup.rewardItemName),
                TapCatcher(popup.OnActionButtonPressed).As(out popup.actionButton)
            )
            .Named(nameof(ChestPopup))
            .Hidden()
            .Add(popup);
    }

    static ChestPanelHandler ChestPanel(ChestPopup popup)
    {
        var panel = new ChestPanelHandler
        {
            chestInitialPosition = new Vec2(0, -200),
            chestOpenPosition = new Vec2(0, -260),
            chestSecondPosition = new Vec2(0, 310),
            openSound = Sound.Load("store/chest-open"),
        };
        var figure = panel.animatedFigure = new ChestFigure { landSound = Sound.Load("store/chest-land") };
        // The amount tag belongs to the popup, which fades it in, but it hangs in the chest's box
        // and so moves along with the chest.
        panel.chestUiRect = Box(
                0,
                0,
                Glow(Colors.Violet.WithAlpha(0.7f), 1200).At(0, 200),
                Rays(Colors.Gold.WithAlpha(0.8f), 1200).At(0, 260).As(out figure.light),
                Glow(Colors.Dim, 700).Tall(150).At(0, 16),
                Icon(null, ChestSide).Pivoted(Anchor.Point(0.5f, 0.06f)).At(0, 0).As(out figure.picture),
                new UiDiorama("ui/chest-burst", 120).At(0, 280).As(out panel.chestOpenParticle),
                Tag(Text(TextStyles.Title).As(out popup.keyAmountText))
                    .Padded(Insets.Symmetric(40, 16))
                    .At(370, 110)
                    .As(out popup.keyAmountContainer)
            )
            .At(0, 0);
        panel.chestUiRect.Add(figure);
        var prompt = Text(TextStyles.Normal with { Color = Colors.Lavender }).CenteredAt(Anchor.Bottom, 0, 90);
        return Group(panel.chestUiRect, prompt.Pulsing(0.06f).As(out panel.tapToContinueLabel)).Add(panel);
    }

    static EndPanelHandler EndPanel(ChestPopup popup)
    {
        var panel = new EndPanelHandler { initialViewSize = new Vec2(1000, 870), tileSound = Sound.Load("ui/pop") };
        // One column and a zero cell only hold the place: FitGrid sets both for each grid. The gap
        // stays, and FitGrid reads it back. The padding must remain GridMargin, because FitGrid
        // counts that margin twice in the frame's height.
        panel.chestItemsParent = CenteredGrid(1, Vec2.Zero, GridGap)
            .Padded(Insets.Symmetric(0, EndPanelHandler.GridMargin));
        // As tall as its frame, which is as tall as the grid.
        panel.scrollRect = Scroll(Axis.Vertical, panel.chestItemsParent).Fill(Insets.Symmetric(GridRim, 0));
        // The grid takes the pointer in order to scroll, and hands plain taps on.
        panel.scrollRect.Owner.Add(new UiButton { OnClick = popup.OnActionButtonPressed });

        return Group(
                Image(Frames.Well).At(0, -135).With(panel.scrollRect).As(out panel.bgRect),
                Rebuy("ui_store_openx1", popup.BoughtChestOne, Tone.Green, out panel.oneChestText)
                    .At(-240, -690)
                    .As(out panel.oneButtonCg),
                Rebuy("ui_store_openx10", popup.BoughtChestTen, Tone.Gold, out panel.tenChestText)
                    .At(240, -690)
                    .As(out panel.tenButtonCg)
            )
            .Exempt()
            .BlockingSwipes()
            .Add(panel);
    }

    /// <summary>
    /// The price's text is handed out because it depends on the type of chest, which is known only
    /// when PlayButtonSequence writes it.
    /// </summary>
    static UiRect Rebuy(string key, Action onClick, Tone tone, out UiText price)
    {
        var button = PriceButton(ItemArt.Gem, onClick, tone);
        price = button.text;
        return Column(6, Label(key), button);
    }
}
