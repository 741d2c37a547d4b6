/*
 * Switches a button between its normal and disabled looks, and its ad icon between ready and
 * loading. Disable saves the image's sprite and colour and Enable puts them back, with the
 * disabled flag keeping the two in turn. For ad buttons, the class's OnEnable and OnDisable start
 * and stop the watch on availability.
 */
namespace Tarnwick.Game;

// How a button shows that it is unavailable, or that its video is still loading.
public partial class CustomButton
{
    public UiImage? mainImage;

    /// <summary>Left clear, the button keeps its colour when disabled.</summary>
    public Color disabledColor;
    public Sprite? disabledSprite;
    public UiText text = null!;
    public UiText? disabledText;
    public bool changeTextOnDisable;

    /// <summary>Only a look: a disabled button still clicks, so that its owner can say why it is unavailable.</summary>
    public bool disabled;
    public Color mainColor;
    public Sprite? mainSprite;

    public bool isAdButton;
    public UiRect? adIconGo;
    public UiRect? adLoadingGo;

    Routine? _firstAdCheck;

    [Designed("An owner asks it where a disabled press must do nothing: the state changes only the look.")]
    public bool IsDisabled() => disabled;

    public void SetAvailable(bool available)
    {
        if (available)
            Enable();
        else
            Disable();
    }

    public void Disable()
    {
        // A second Disable would save the disabled look as the normal one, and Enable could no
        // longer restore it.
        if (disabled)
            return;
        SetDisabled(true);
        if (mainImage is null)
            return;
        (mainSprite, mainColor) = (mainImage.Sprite, mainImage.Color);
        if (disabledColor != Color.Clear)
            mainImage.Color = disabledColor;
        // Without a disabled sprite the button keeps its own, so only the colour may change.
        mainImage.Sprite = disabledSprite ?? mainSprite;
    }

    public void Enable()
    {
        // Without a Disable before it, there is no saved look to restore.
        if (!disabled)
            return;
        SetDisabled(false);
        if (mainImage is not null)
            (mainImage.Sprite, mainImage.Color) = (mainSprite, mainColor);
    }

    public void RewardedAvailabilityChanged(bool hasAd)
    {
        adIconGo?.Active = hasAd;
        adLoadingGo?.Active = !hasAd;
    }

    void SetDisabled(bool value)
    {
        disabled = value;
        // When this is set, the two labels trade places; a button without disabledText then shows
        // no label while disabled.
        if (!changeTextOnDisable)
            return;
        text.Active = !value;
        disabledText?.Active = value;
    }

    void WatchAdAvailability()
    {
        VeskaFramework.OnRewardedAvailabilityChanged += RewardedAvailabilityChanged;
        // The event reports later changes; this routine reads the starting state once the
        // framework is ready.
        _firstAdCheck = StartRoutine(async token =>
        {
            await Wait.Until(VeskaFramework.IsReady, token);
            RewardedAvailabilityChanged(VeskaFramework.HasRewardedVideo());
        });
    }

    void StopWatchingAdAvailability()
    {
        VeskaFramework.OnRewardedAvailabilityChanged -= RewardedAvailabilityChanged;
        // Ends a check that is still waiting, so it can't set the icons after the button is
        // disabled.
        _firstAdCheck?.Stop();
    }
}
