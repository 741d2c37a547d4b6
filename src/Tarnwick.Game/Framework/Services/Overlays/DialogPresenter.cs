using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Draws the outside services' dialogs, such as the terms and the rating prompt, in the game's own look.</summary>
public sealed class DialogPresenter : IDialogPresenter
{
    const float TextWidth = 780;
    const float ButtonWidth = 400;

    public Task<bool> Ask(SystemDialog dialog) => Create(dialog).Open();

    public static SystemOverlay Create(SystemDialog dialog)
    {
        var overlay = Canvas(CanvasOrder.System).Named(nameof(SystemDialog)).Add<SystemOverlay>();
        var buttons = Row(32);
        // Escape leaves by the button that decides nothing: a notice's only one, or one that puts the question off.
        var leaving = dialog.CanBeLeft ? Keys.Escape : Keys.None;
        if (dialog.OtherButton != null)
            buttons.With(Answer(dialog.OtherButton, Tone.Blue, false).PressedBy(leaving));
        var acceptKeys = dialog.OtherButton == null ? Keys.Enter | leaving : Keys.Enter;
        buttons.With(Answer(dialog.AcceptButton, Tone.Gold, true).PressedBy(acceptKeys));

        var title = Ribbon(Words(dialog.Title, TextStyles.Title));
        var body = Parchment(Words(dialog.Body, TextStyles.InkBody with { Size = 42 }).Wide(TextWidth));
        return overlay
            .With(Dimmer(), Window(title, onClose: null, body, buttons).As(out overlay.window))
            .Exempt()
            .BlockingSwipes();

        UiRect Answer(string caption, Tone tone, bool result) =>
            Button(tone, () => overlay.Finish(result), Words(caption, TextStyles.Heading)).Wide(ButtonWidth);
    }

    static UiText Words(string textOrKey, TextStyle style) => Text(LanguageManager.TextOrKey(textOrKey), style);
}
