/*
 * Builds a switch, a quality button and a language button, each tied to a behaviour object that
 * handles its clicks. The behaviour is created first because the click handler is bound to it and
 * the widgets are stored in its fields while the layout is built. It is added to the widget last,
 * once those fields are set, and returned to the caller.
 */
namespace Tarnwick.Game;

// Controls that read and write the player's settings by themselves.
public static partial class Theme
{
    /// <param name="icon">A picture elsewhere in its row, which is to show the state too.</param>
    public static CustomUISwitch Switch(SwitchType type, UiImage? icon = null)
    {
        var toggle = new CustomUISwitch
        {
            switchType = type,
            icon = icon,
            buttonOnSprite = Frames.Button(Tone.Green),
            buttonOffSprite = Frames.Button(Tone.Grey),
        };
        (toggle.iconOnSprite, toggle.iconOffSprite) = type switch
        {
            SwitchType.SOUND => (Icons.SoundOn, Icons.SoundOff),
            SwitchType.MUSIC => (Icons.MusicOn, Icons.MusicOff),
            SwitchType.HAPTIC => (Icons.HapticOn, Icons.HapticOff),
            _ => (Icons.JoystickOn, Icons.JoystickOff),
        };
        // The knob, 104 high, stands out above and below the 84 high track.
        var track = Image(Frames.Pill)
            .Sized(232, 84)
            .With(
                Text(TextStyles.Normal with { Size = 36 }).Sized(100, 60).At(-48, 0).As(out toggle.text),
                new UiImage(toggle.buttonOnSprite) { BorderScale = 0.9f }
                    .Sized(104, 104)
                    .At(66, 0)
                    .As(out toggle.switchBtn)
            );
        // The switch clicks after the change, so that unmuting is heard and muting is not.
        Pressable(track, toggle.OnSwitchButtonClicked).playSound = false;
        return track.Add(toggle);
    }

    public static GraphicsButton QualityButton()
    {
        var quality = new GraphicsButton();
        // Button returns the CustomButton, so Owner is needed to reach the widget that also
        // carries the GraphicsButton.
        return Button(Tone.Blue, quality.Toggle, Text().As(out quality.text)).Sized(232, 104).Owner.Add(quality);
    }

    public static LanguageSelector LanguageButton(SupportedLanguage language)
    {
        var selector = new LanguageSelector
        {
            defaultBg = Frames.Button(Tone.Dark),
            selectedBg = Frames.Button(Tone.Green),
        };
        var button = Button(Tone.Dark, selector.ChangeLanguage, Text().As(out selector.text));
        // Hands over the button's face, which starts with the same dark sprite as defaultBg.
        selector.bg = button.mainImage!;
        // Runs after text and bg are assigned and before the selector joins the widget; keep that
        // order.
        selector.Initialize(language);
        return button.Owner.Add(selector);
    }
}
