/*
 * Holds one language, passes it to LanguageManager in ChangeLanguage, and learns the outcome
 * through the event, on which each enabled entry redraws its background.
 */
namespace Tarnwick.Game;

/// <summary>One entry of the language list.</summary>
public sealed class LanguageSelector : UiBehaviour
{
    public UiText text = null!;
    public UiImage bg = null!;
    public Sprite? defaultBg;
    public Sprite? selectedBg;
    public SupportedLanguage langSupport = SupportedLanguage.English;

    public void Initialize(SupportedLanguage language)
    {
        langSupport = language;
        text.Text = LanguageManager.GetLanguageName(language.Code);
        UpdateBgSprite();
    }

    /// <summary>
    /// TextStore falls back to English when a language has no font, so the English entry can light
    /// up instead of the one chosen.
    /// </summary>
    public void UpdateBgSprite() => bg.Sprite = TextStore.Current == langSupport ? selectedBg : defaultBg;

    public void ChangeLanguage() => LanguageManager.instance?.ChangeLanguage(langSupport.Code);

    protected override void OnEnable() => LanguageManager.OnLanguageChange += UpdateBgSprite;

    protected override void OnDisable() => LanguageManager.OnLanguageChange -= UpdateBgSprite;
}
