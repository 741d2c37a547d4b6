namespace Tarnwick.Game;

/// <summary>The list of languages.</summary>
public sealed class LanguagePanel : UiBehaviour
{
    public void InitializeSelectors() => Widget.With(SupportedLanguage.All.Select(Theme.LanguageButton));

    protected override void OnCreate() => InitializeSelectors();
}
