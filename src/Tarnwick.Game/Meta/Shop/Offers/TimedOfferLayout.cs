/*
 * Builds the offer popup and the offer's side button in code. DefineTemplates registers three
 * names whose builders all call Create and differ only in the ribbon's tone. Create and Banner
 * store the parts they make in the popup's fields, through As and out arguments, so that the popup
 * can fill them later.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The templates that offers' bundles name, and an offer's side button.</summary>
public static class TimedOfferLayout
{
    const float BannerHeight = 440;
    const int TileCount = 5;

    public static void DefineTemplates()
    {
        Template.Define("UI/Offer", () => Create(Tone.Gold).Owner);
        Template.Define("UI/StageOffer", () => Create(Tone.Blue).Owner);
        Template.Define("UI/FestivalOffer", () => Create(Tone.Red).Owner);
    }

    public static OfferIcon SideButton()
    {
        var icon = SideButtonLayout.Create<OfferIcon>(Icons.Gift, labelKey: null);
        icon.button.onClick = icon.OnPressed;
        // Hidden at first, because CreateIcon adds the button to the menu before the offer's
        // bundles are loaded.
        icon.holder.Active = false;
        return icon;
    }

    static OfferPopup Create(Tone tone)
    {
        // Made before its contents, since the calls below write into its fields while the window
        // is being put together.
        var popup = Popup<OfferPopup>();
        // The window gets no close handler; the close button is added separately and kept in
        // closeButton, and like the claim button it has no click handler yet.
        popup.cg.With(
            Window(
                    Ribbon(Text(TextStyles.Title).As(out popup.titleText), tone),
                    onClose: null,
                    Banner(popup),
                    Text(TextStyles.Body).As(out popup.offerText),
                    Well(PromotionLayout.Tiles(out popup.rewards, TileCount, 150)).Wide(PromotionLayout.InnerWidth),
                    SteadyTimer.Create().As(out popup.countdownPanelObj),
                    Button("ui_offer_claim", onClick: null, Tone.Green)
                        .Sized(560, 156)
                        .PressedBy(Keys.Enter)
                        .As(out popup.claimButton)
                )
                .With(CloseButton(onClick: null).CenteredAt(Anchor.TopRight, -22, -14).As(out popup.closeButton))
        );
        return popup;
    }

    /// <summary>
    /// The two badges mirror each other in the top corners, and each keeps its text and its holder
    /// in separate fields.
    /// </summary>
    static UiImage Banner(OfferPopup popup) =>
        PromotionLayout
            .Banner(landscape: null, Image(Icons.Gift).As(out popup.emblemImage), BannerHeight)
            .As(out popup.bgImage)
            .With(
                PromotionLayout
                    .Badge(out popup.discountText, Colors.Red)
                    .At(Anchor.TopLeft, 20, -32)
                    .Turned(8)
                    .As(out popup.discountObj),
                PromotionLayout
                    .Badge(out popup.valueText, Colors.Violet)
                    .At(Anchor.TopRight, -20, -32)
                    .Turned(-8)
                    .As(out popup.valueObject)
            );
}
