namespace Tarnwick.Game;

/// <summary>The list of the languages that this machine can draw.</summary>
public sealed class LanguagePanel : UiBehaviour
{
    public void InitializeSelectors() =>
        Widget.With(SupportedLanguage.All.Where(language => language.HasFont).Select(Theme.LanguageButton));

    protected override void OnCreate() => InitializeSelectors();
}
