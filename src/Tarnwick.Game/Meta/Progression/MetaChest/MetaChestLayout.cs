/*
 * Adds a progress bar, a key count and a tooltip to the start panel's existing chest button, and a
 * MetaChestManager that drives them. The manager is created first so that the controls can be
 * stored in it, and joins the scene object last.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Gives the start panel's chest button its bar, its key count and its tooltip.</summary>
public static class MetaChestLayout
{
    const float BarRoom = 40;

    public static void Attach(MenuParts menu)
    {
        var side = menu.Main.metaChestGo;
        var chest = new MetaChestManager
        {
            dots = menu.Dots,
            bgImage = side.button.mainImage!,
            notifGo = side.notifGo,
        };
        var small = TextStyles.Small with { Size = 28 };
        (side.button.onClick, side.button.category) = (chest.OnClick, ButtonCategory.METACHEST);
        // The widget grows by the same 40 that the holder leaves free at the bottom, so the button
        // keeps its height and the bar gets the new strip.
        side.Widget.Height += BarRoom;
        side.holder.Fill(new Insets(Bottom: BarRoom));
        side.button.With(
            Bar(out chest.fillImage, Tone.Blue, Text(small).As(out chest.percentageText))
                .Sized(150, 46)
                .CenteredAt(Anchor.Bottom, 0, -36),
            Row(0, Icon(MenuArt.MetaChestKey, 60), Text().As(out chest.amountText)).At(Anchor.Left, 112, -12)
        );
        side.With(
            Tooltip<CustomTooltip>(
                    below: true,
                    Label("ui_metaChest_title", TextStyles.InkHeading with { Size = 42 }),
                    Label("ui_metaChest_desc", TextStyles.InkBody).Wide(520)
                )
                .As(out chest.tooltip)
        );
        // The manager writes to its bar and texts as soon as it is enabled, so all of them must be
        // set before it is added.
        side.Owner.Add(chest);
    }
}
