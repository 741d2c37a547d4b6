/*
 * Keeps the two answers in isOverFifteen and isConsentGiven, which Init shows on the toggles and
 * the toggle events then update. OK closes the popup once the age is confirmed; until then a tap
 * only shows the warning. VeskaGDPRService reads isConsentGiven when the popup closes.
 */
namespace Tarnwick.Game;

/// <summary>Asks for the player's age and consent. Only the age holds OK back; the consent is simply the answer.</summary>
public sealed class PopupGDPR : VeskaPopup
{
    public UiText headerText = null!;
    public UiText contentText = null!;
    public CustomButton okButton = null!;
    public CustomUIToggle overFifteenToggle = null!;
    public CustomUIToggle consentConfirmToggle = null!;
    public UiRect warningText = null!;
    public Sprite? buttonEnabledSprite;
    public Sprite? buttonDisabledSprite;
    public bool isOverFifteen;
    public bool isConsentGiven;

    public override void Init()
    {
        overFifteenToggle.Initialize(isOverFifteen);
        consentConfirmToggle.Initialize(isConsentGiven);
        overFifteenToggle.OnValueChanged += OverFifteenToggleOnValueChanged;
        consentConfirmToggle.OnValueChanged += ConsentConfirmToggleOnValueChanged;
        // The layout gives the button no action, so OK has none until this is set.
        okButton.onClick = OnOkButtonTap;
        warningText.Active = false;
        DetermineButtonStatus();
        headerText.Text = LanguageManager.Format("ui_consent_header", Product.Name);
        contentText.Text = LanguageManager.Format("ui_consent_content", Product.Name);
    }

    /// <summary>
    /// Changes only the button's look; a grey button still takes taps, and OnOkButtonTap decides
    /// what they do. The warning is hidden here but shown only by such a tap.
    /// </summary>
    public void DetermineButtonStatus()
    {
        okButton.mainImage?.Sprite = isOverFifteen ? buttonEnabledSprite : buttonDisabledSprite;
        if (isOverFifteen)
            warningText.Active = false;
    }

    public void OverFifteenToggleOnValueChanged(bool isOn)
    {
        isOverFifteen = isOn;
        DetermineButtonStatus();
    }

    public void ConsentConfirmToggleOnValueChanged(bool isOn)
    {
        isConsentGiven = isOn;
        DetermineButtonStatus();
    }

    public void OnOkButtonTap()
    {
        if (isOverFifteen)
            Close();
        else
            warningText.Active = true;
    }
}
