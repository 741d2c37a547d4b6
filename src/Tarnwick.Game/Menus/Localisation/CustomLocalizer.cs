/*
 * Rewrites a label from its key each time the component is enabled, and again on each language
 * change until it is disabled, so text and id have to be set before it is enabled.
 */
namespace Tarnwick.Game;

public enum TextCaseState
{
    None,
    Upper,
    Lower,
}

/// <summary>Keeps a label showing the text of one key in the chosen language.</summary>
public sealed class CustomLocalizer : Behaviour
{
    public UiText text = null!;
    public string id = "";
    public TextCaseState testCaseState;

    public void UpdateText() =>
        text.Text = testCaseState switch
        {
            TextCaseState.Upper => LanguageManager.GetString(id).ToUpperInvariant(),
            TextCaseState.Lower => LanguageManager.GetString(id).ToLowerInvariant(),
            _ => LanguageManager.GetString(id),
        };

    protected override void OnEnable()
    {
        // A label that was disabled during a language change missed the event, so enabling it also
        // reads the text anew.
        LanguageManager.OnLanguageChange += UpdateText;
        UpdateText();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChange -= UpdateText;
}
