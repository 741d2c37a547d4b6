/*
 * Builds the consent popup's tree and fills the fields of PopupGDPR along the way, with As(out
 * ...) storing elements as they are made. The texts of header and content, and the action of OK,
 * are left for PopupGDPR.Init. Both switches come from Toggle and differ only in their label key.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the template of the consent popup.</summary>
public static class PopupGDPRLayout
{
    const float Width = 840;

    public static PopupGDPR Create()
    {
        // Made before the tree, because As(out ...) writes into its fields while the tree is
        // composed.
        var popup = new PopupGDPR
        {
            buttonEnabledSprite = Frames.Button(Tone.Gold),
            buttonDisabledSprite = Frames.Button(Tone.Grey),
        };
        var window = Window(
            Ribbon(Text(TextStyles.Title).As(out popup.headerText)),
            onClose: null,
            Parchment(
                Text(TextStyles.InkBody with { Size = 40 })
                    .Wide(Width - 64)
                    .As(out popup.contentText)
                    .Add<CustomLinkHandler>()
            ),
            Toggle("ui_consent_overFifteen").As(out popup.overFifteenToggle),
            Toggle("ui_consent_agree").As(out popup.consentConfirmToggle),
            Box(
                Width,
                48,
                Label("ui_consent_warning", TextStyles.Small with { Color = Colors.Red }).As(out popup.warningText)
            ),
            Button("ui_ok", null, Tone.Gold).PressedBy(Keys.Enter).As(out popup.okButton)
        );
        popup.background = Image(Sprite.White, Colors.Dim.WithAlpha(0.86f)).Fill();
        // Keeps presses off whatever lies behind the popup.
        popup.background.CatchesPointer = true;
        return Group(popup.background, window.As(out popup.popupContent)).Named(nameof(PopupGDPR)).Add(popup).Exempt();
    }

    static CustomUIToggle Toggle(string key)
    {
        var toggle = new CustomUIToggle
        {
            onSprite = Sprite.Load("consent/on"),
            offSprite = Sprite.Load("consent/off"),
        };
        // The row itself is both the background that fades and the owner of the toggle. The mark
        // ends at 24 + 88 = 112, so the label, inset by 136, starts 24 after it.
        return Image(Sprite.Load("consent/track"))
            .Sized(Width, 128)
            .As(out toggle.background)
            .With(
                Icon(toggle.offSprite, 88).At(Anchor.Left, 24).As(out toggle.midground),
                Label(key, TextStyles.InkHeading with { Size = 42 })
                    .Fill(new Insets(Left: 136, Right: 24))
                    .Aligned(Anchor.Left)
            )
            .Add(toggle);
    }
}
