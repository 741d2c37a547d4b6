namespace Tarnwick.Game;

/// <summary>The list of the languages that this machine can draw, over the settings' drifting pattern.</summary>
public sealed class LanguagePanel : UiBehaviour
{
    /// <summary>None where the list is shown on its own.</summary>
    public UiPattern? pattern;

    public void InitializeSelectors() =>
        Widget.With(SupportedLanguage.All.Where(language => language.HasFont).Select(Theme.LanguageButton));

    protected override void OnCreate() => InitializeSelectors();

    protected override void OnUpdate() => pattern?.Offset = Theme.ScreenPatternOffset;
}
