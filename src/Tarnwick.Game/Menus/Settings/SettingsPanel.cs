/*
 * Runs the settings screen while it is the active panel. Activate fills in the language name and
 * the player's id and listens for language changes until Deactivate. Opening the language list
 * hands scrolling over to it and locks navigation; closing it undoes both.
 */
using Tarnwick.Services;

namespace Tarnwick.Game;

/// <summary>The last panel: the language, the player's id and the small print. Its switches look after themselves.</summary>
public sealed class SettingsPanel : CustomPanel
{
    const int ShownIdLength = 10;

    public UiPattern pattern = null!;
    public UiText playerIdText = null!;
    public UiText languageText = null!;
    public CustomPopup languageSelectPopup = null!;
    public UiRect originalUiRect = null!;
    public UiRect languageSelectUiRect = null!;

    public override void Activate(bool init)
    {
        base.Activate(init);
        // Removing first keeps a single subscription when Activate runs twice in a row; removing a
        // handler that is not there does nothing.
        LanguageManager.OnLanguageChange -= SetLanguageString;
        LanguageManager.OnLanguageChange += SetLanguageString;
        SetLanguageString();
        SetGetUID();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        // The panel may be left with the language list still open, and the lock must not outlast
        // it.
        lockNavigation = false;
        LanguageManager.OnLanguageChange -= SetLanguageString;
    }

    public void SetLanguageString() => languageText.Text = LanguageManager.GetLanguageName(TextStore.Current.Code);

    /// <summary>Shows the start of the account id, and returns all of it.</summary>
    public string SetGetUID()
    {
        var id = VeskaFramework.GetCorbelAccountId() ?? "";
        // An id of 12 characters shows its first 10 and three dots; a shorter one is shown whole,
        // also with dots.
        playerIdText.Text = id == "" ? "" : id[..Math.Min(id.Length, ShownIdLength)] + "...";
        return id;
    }

    public void CopyUID()
    {
        // Without an id nothing is copied and no toast claims otherwise.
        if (SetGetUID() is not { Length: > 0 } id)
            return;
        id.CopyToClipboard();
        ToastManager.ShowToast("ui_settings_playerIdCopied");
    }

    public void ShowTos() => Links.Open(Links.TermsPage);

    public void ShowPrivacyPolicy() => Links.Open(Links.PrivacyPage);

    public void OpenLanguageSelectPopup()
    {
        scrollUiRect = languageSelectUiRect;
        lockNavigation = true;
        languageSelectPopup.Open();
    }

    public void CloseLanguageSelectPopup()
    {
        scrollUiRect = originalUiRect;
        lockNavigation = false;
        languageSelectPopup.Close();
    }

    protected override void OnUpdate()
    {
        if (isActive)
            pattern.Offset = Theme.ScreenPatternOffset;
    }
}
