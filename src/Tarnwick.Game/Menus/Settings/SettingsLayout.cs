/*
 * Lays out the settings screen and, as a separate popup, its list of languages. Create builds the
 * popup first, then the panel's column of switches, buttons and links, and fills the panel's
 * fields on the way. The buttons call methods of SettingsPanel, which holds the state that opening
 * and closing the list changes.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The settings panel and its language popup.</summary>
public static class SettingsLayout
{
    const float LineWidth = 880;
    const float ControlWidth = 400;

    /// <summary>The language list's pattern keeps inside the window's rim.</summary>
    const float PatternInset = 14;

    public static SettingsPanel Create(MenuParts menu)
    {
        var panel = MenuPanel<SettingsPanel>();
        // Added to the menu and not to the panel. Languages also gives the panel the list's rect,
        // which it scrolls while the popup is open.
        panel.languageSelectPopup = menu.Add(Languages(panel));
        // Remembers the panel's own scroll rect, so that closing the language list can put it
        // back.
        panel.originalUiRect = panel.scrollUiRect;
        return panel.With(
            Backdrop(out panel.pattern),
            Column(
                    26,
                    Ribbon("ui_menu_settings", Tone.Violet).Sized(800, 148),
                    Panel(
                            Toggle(SwitchType.SOUND, "ui_menu_sound"),
                            Toggle(SwitchType.MUSIC, "ui_menu_music"),
                            Toggle(SwitchType.HAPTIC, "ui_menu_haptics"),
                            Toggle(SwitchType.JOYSTICK, "ui_menu_joystick"),
                            Line(Icon(Icons.Star), "ui_menu_graphics", QualityButton())
                        )
                        .Spaced(16),
                    Panel(
                            Line(
                                Icon(Icons.Globe),
                                "ui_menu_language",
                                Control(panel.OpenLanguageSelectPopup, Text().As(out panel.languageText))
                            ),
                            Line(
                                Icon(MenuArt.Character),
                                "ui_menu_playerId",
                                Control(
                                    panel.CopyUID,
                                    Icon(Icons.Copy, 52),
                                    Text(TextStyles.Small).As(out panel.playerIdText)
                                )
                            )
                        )
                        .Spaced(16),
                    Row(24, Link("ui_menu_terms", panel.ShowTos), Link("ui_menu_privacy", panel.ShowPrivacyPolicy))
                )
                .At(0, 36)
        );
    }

    static UiRect Toggle(SwitchType type, string key)
    {
        // The icon starts empty and goes to both the line and the switch, so the switch has the
        // picture at hand that stands beside it.
        var icon = Icon(null);
        return Line(icon, key, Switch(type, icon));
    }

    static UiRect Line(UiImage icon, string key, IWidget control) =>
        Row(28, icon.Sized(88), Label(key, TextStyles.Normal with { Size = 46 }), Spacer(), control)
            .Sized(LineWidth, 116);

    static CustomButton Control(Action onClick, params IEnumerable<IWidget> content) =>
        Button(Tone.Blue, onClick, content).Sized(ControlWidth, 104);

    /// <summary>
    /// Two links and the gap of 24 make a row of 968, a little wider than the lines above.
    /// </summary>
    static CustomButton Link(string key, Action onClick) => Button(key, onClick, Tone.Dark).Sized(472, 104);

    static CustomPopup Languages(SettingsPanel panel)
    {
        var popup = Popup<CustomPopup>().Named("Languages");
        var list = Grid(2, new Vec2(416, 132), 24).Add<LanguagePanel>();
        panel.languageSelectUiRect = list.Widget;
        // Does not drift by itself, because LanguagePanel sets its offset on every update. It is
        // added before the list, to lie behind it.
        list.pattern = Pattern(drifts: false).Fill(Insets.Symmetric(PatternInset, PatternInset));
        // Closes through the panel and not the popup, because the panel also has to restore its
        // scroll rect and unlock navigation.
        popup.cg.With(Window(Ribbon("ui_menu_language"), panel.CloseLanguageSelectPopup, list.pattern, list));
        return popup;
    }
}
