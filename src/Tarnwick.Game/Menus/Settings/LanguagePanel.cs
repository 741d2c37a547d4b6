namespace Tarnwick.Game;

/// <summary>The list of languages, filled when it is first shown.</summary>
public sealed class LanguagePanel : UiBehaviour
{
    public void InitializeSelectors() => Widget.With(SupportedLanguage.All.Select(Theme.LanguageButton));

    protected override void OnCreate() => InitializeSelectors();
}
