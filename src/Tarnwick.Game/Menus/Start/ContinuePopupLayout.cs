using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Asks what is to become of a run that the game was closed in. It has no way out but an answer.</summary>
public static class ContinuePopupLayout
{
    public static CustomPopup Create(MainPanel main)
    {
        var popup = Popup<CustomPopup>().Named("Continue");
        popup.cg.With(
            Window(
                Ribbon("ui_menu_continueTitle"),
                onClose: null,
                Box(280, 260, Rays(Colors.Gold.WithAlpha(0.3f), 440), Icon(MenuArt.Battle, 240).Bobbing(6)),
                Paragraph("ui_menu_continueDesc"),
                Row(
                    24,
                    Answer("ui_menu_endRun", main.ContinueGameCanceled, Tone.Blue),
                    Answer("ui_continue", main.OnContinueConfirmed, Tone.Gold).PressedBy(Keys.Enter)
                )
            )
        );
        return popup.Exempt();

        CustomButton Answer(string key, Action action, Tone tone) => Button(key, popup.Close + action, tone).Wide(410);
    }
}
