/*
 * Advances the quality setting on a press and rewrites the label, which also follows language
 * changes while the button is enabled.
 */
namespace Tarnwick.Game;

/// <summary>Cycles the graphics quality, and names the one in use.</summary>
public sealed class GraphicsButton : UiBehaviour
{
    static readonly string[] QualityKeys = ["ui_settings_auto", "ui_settings_low", "ui_settings_high"];

    public UiText text = null!;

    static SettingsSaveData Settings => SaveLoadManager.instance.settingsData;

    public void Toggle()
    {
        Settings.ToggleGraphics();
        UpdateText();
    }

    /// <summary>
    /// The setting indexes QualityKeys: 1 gives "ui_settings_low", and a value outside 0 to 2
    /// leaves the label empty.
    /// </summary>
    public void UpdateText() =>
        text.Text = QualityKeys.ElementAtOrDefault(Settings.graphics) is { } key ? LanguageManager.GetString(key) : "";

    protected override void OnEnable()
    {
        LanguageManager.OnLanguageChange += UpdateText;
        UpdateText();
    }

    protected override void OnDisable() => LanguageManager.OnLanguageChange -= UpdateText;
}
