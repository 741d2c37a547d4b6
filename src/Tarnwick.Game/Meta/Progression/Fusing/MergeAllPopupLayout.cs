/*
 * Builds the hidden merge-all popup and fills the fields that MergeAllPopup animates. Everything
 * sits inside one tap catcher, so a press anywhere, or Enter, reaches OnClick.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The burst and the list of new gear after a merge-all.</summary>
public static class MergeAllPopupLayout
{
    const float ListHeight = 1200;

    public static MergeAllPopup Create()
    {
        var popup = Canvas(CanvasOrder.Celebrations).Named("Merge-all popup").Hidden().Add<MergeAllPopup>();
        var list = CenteredGrid(4, Vec2.One * ItemTileLayout.EquippedSize, 28).Padded(40).As(out popup.itemsParent);
        // Scrolling stays off until the tiles are in; MergeAllPopup turns it on.
        popup.scrollRect = Scroll(Axis.Vertical, list).Sized(Screen.Width, ListHeight).At(0, -20);
        // A short list rests in the middle.
        list.Pivoted(Anchor.Center);
        popup.scrollRect.Vertical = false;
        popup.endCg = Group(Ribbon("ui_fuse_mergeAll_done").At(Anchor.Top, 0, -190), popup.scrollRect).Faded(0);
        // Lets presses pass through the list to the tap catcher until the end animation is over.
        popup.endCg.BlocksPointer = false;
        return popup.With(
            TapCatcher(popup.OnClick)
                .PressedBy(Keys.Enter)
                .With(
                    FusePopupLayout.Background().As(out popup.mainBgCg),
                    Group().As(out popup.initialItemsParent),
                    popup.endCg,
                    Box(0, 0, FusePopupLayout.Burst(out popup.shineParticle, out popup.sparkParticle))
                        .As(out popup.itemMergePos),
                    TapPrompt().Faded(0).As(out popup.tapToTextLabel)
                )
        );
    }
}
