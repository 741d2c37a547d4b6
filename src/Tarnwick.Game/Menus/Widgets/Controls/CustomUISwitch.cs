/*
 * Shows one setting as a knob and label that swap sides, and flips that setting when pressed. A
 * press writes the setting through TurnOff, saves, reads switchOn back from the settings and then
 * animates, so the settings stay the source of the state.
 */
namespace Tarnwick.Game;

/// <summary>An on/off switch for one of the player's settings.</summary>
public sealed class CustomUISwitch : UiBehaviour
{
    const float SlideSeconds = 0.2f;

    public SwitchType switchType;
    public UiText text = null!;

    /// <summary>The knob. It and the label are laid out for "on", and change sides for "off".</summary>
    public UiImage switchBtn = null!;
    public UiImage? icon;
    public Sprite? buttonOffSprite;
    public Sprite? buttonOnSprite;
    public Sprite? iconOffSprite;
    public Sprite? iconOnSprite;
    public bool switchOn = true;

    /// <summary>
    /// The "on" positions, recorded by OnStart before anything moves; AnimateButton depends on
    /// them.
    /// </summary>
    float btnLocalX;
    float textLocalX;
    Tween? switchBtnTween;
    Tween? textTween;

    static SettingsSaveData Settings => SaveLoadManager.instance.settingsData;

    public void OnSwitchButtonClicked()
    {
        // The current state is the argument: a switch that is on passes true, which turns the
        // setting off.
        TurnOff(switchOn);
        UISoundManager.PlayButtonSound();
        Settings.Save();
        UpdateSwitchState();
        AnimateButton();
    }

    /// <summary>
    /// The settings hold the "off" state, so each flag is negated: soundMuted true gives switchOn
    /// false.
    /// </summary>
    public void UpdateSwitchState() =>
        switchOn = switchType switch
        {
            SwitchType.SOUND => !Settings.soundMuted,
            SwitchType.MUSIC => !Settings.musicMuted,
            SwitchType.HAPTIC => !Settings.hapticDisabled,
            _ => !Settings.joystickDisabled,
        };

    public void AnimateButton()
    {
        // Mirrors around the local origin: a knob laid out at x = 30 slides to -30 for "off".
        var side = switchOn ? 1 : -1;
        // A quick second press first brings the running slide to its end, so the two never pull at
        // once.
        switchBtnTween?.Kill(complete: true);
        textTween?.Kill(complete: true);
        switchBtnTween = switchBtn.LocalMoveXTo(side * btnLocalX, SlideSeconds).Unscaled();
        textTween = text.LocalMoveXTo(side * textLocalX, SlideSeconds).Unscaled();
        SetText();
        icon?.Sprite = switchOn ? iconOnSprite : iconOffSprite;
        switchBtn.Sprite = switchOn ? buttonOnSprite : buttonOffSprite;
    }

    public void SetText() => LanguageManager.SetText(text, switchOn ? "ui_on" : "ui_off");

    protected override void OnStart()
    {
        (btnLocalX, textLocalX) = (switchBtn.LocalPosition.x, text.LocalPosition.x);
        UpdateSwitchState();
        AnimateButton();
    }

    void TurnOff(bool off)
    {
        switch (switchType)
        {
            case SwitchType.SOUND:
                Settings.ToggleSound(off);
                break;
            case SwitchType.MUSIC:
                Settings.ToggleMusic(off);
                break;
            case SwitchType.HAPTIC:
                Settings.hapticDisabled = off;
                break;
            case SwitchType.JOYSTICK:
                Settings.joystickDisabled = off;
                break;
        }
    }
}
