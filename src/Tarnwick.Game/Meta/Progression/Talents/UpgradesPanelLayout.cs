/*
 * Assembles the talent panel in three layers: a backdrop of night, band and rail, the scrolling
 * tree, and the bubble on top. Widgets that change later are stored in the UpgradesPanel, which
 * sizes the band every frame and fills, places and pops the bubble. The tree itself comes from the
 * panel's BuildTree, called last because it needs the parent made here.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The talent tree's panel: night above, dawn as far as the player has come, and the bubble.</summary>
public static class UpgradesPanelLayout
{
    /// <summary>
    /// Lifts the first row by the navigation bar's height and 60 more; BuildTree counts this lift
    /// into the scroll height.
    /// </summary>
    const float BarRoom = NavMenuLayout.BarHeight + 60;
    const float HeaderRoom = NavMenuLayout.HeaderHeight + 60;
    const float TooltipWidth = 600;

    public static UpgradesPanel Create()
    {
        // The height of 0 is provisional: BuildTree sets the scroll height once the rows are
        // stacked.
        var content = Box(Screen.Width, 0);
        var panel = MenuPanel<UpgradesPanel>(content, reversed: true);
        content.With(Box(Screen.Width, 0).At(Anchor.Bottom, 0, BarRoom).As(out panel.talentGroupParent));
        var night = new UiImage(Frames.Night) { Stretched = true }
            .Fill()
            .With(Pattern(drifts: false).As(out panel.lockedPattern));
        panel.With(night.With(Band(panel), Rail()).As(out UiRect backdrop), Bubble(panel));
        // Sent to the back, behind the scrolling content that MenuPanel has already put in the
        // panel.
        backdrop.SiblingIndex = 0;
        panel.BuildTree(HeaderRoom);
        return panel;
    }

    /// <summary>
    /// Has no height of its own here; OnLateUpdate stretches it from the bottom to the top of the
    /// reached row. Neither pattern drifts by itself, because the panel gives both the same offset.
    /// </summary>
    static UiRect Band(UpgradesPanel panel) =>
        panel.orangeBgTransform = new UiImage(Sprite.Load("talentSprites/dawn")) { Stretched = true }
            .At(Anchor.BottomEdge)
            .With(
                Pattern(0.08f, drifts: false).As(out panel.pattern),
                Image(Sprite.White, Colors.Ink).At(Anchor.TopEdge, 0, 6).Tall(22),
                Image(Sprite.White, Colors.Gold).At(Anchor.TopEdge).Tall(10)
            );

    /// <summary>
    /// One screen tall and outside the scroll content, so it stays still while the level badges, at
    /// the same x, slide along it.
    /// </summary>
    static UiImage Rail() =>
        Image(Sprite.White, Colors.Ink.WithAlpha(0.55f)).Sized(16, Screen.Height).At(TalentGroupLayout.RailX, 0);

    /// <summary>
    /// OpenTooltip sets the height, 340 with the button and 190 without. The texts hang from the
    /// top and end 170 down, so they fit either way, and the button stands on the bottom.
    /// </summary>
    static UiRect Bubble(UpgradesPanel panel)
    {
        panel.tooltipButton = PriceButton(ItemArt.Gold, panel.OnUpgradePressed)
            .Sized(380, 124)
            .CenteredAt(Anchor.Bottom, 0, 90)
            .PressedBy(Keys.Enter)
            .BlockingSwipes();
        panel.priceText = panel.tooltipButton.text;
        panel.tooltipContentRt = new UiImage(Frames.Bubble) { CatchesPointer = true }
            .Fill()
            .With(
                Text(TextStyles.InkHeading with { Size = 46 })
                    .Sized(540, 62)
                    .At(Anchor.Top, 0, -16)
                    .As(out panel.titleText),
                Text(TextStyles.InkBody with { Size = 34 })
                    .Sized(548, 94)
                    .At(Anchor.Top, 0, -76)
                    .As(out panel.descText),
                panel.tooltipButton
            );
        // The arrows are siblings of the content, not children, so they keep pointing at the
        // talent when PlaceTooltip shifts the content sideways for the rightmost slot.
        return panel.tooltipRt = Box(
                TooltipWidth,
                0,
                panel.tooltipContentRt,
                Image(Frames.BubbleArrow).CenteredAt(Anchor.Bottom, 0, -8).As(out panel.ttBottomArrow),
                Image(Frames.BubbleArrow).CenteredAt(Anchor.Top, 0, 8).Turned(180).As(out panel.ttTopArrow)
            )
            .Pivoted(Anchor.Bottom)
            .Hidden();
    }
}
