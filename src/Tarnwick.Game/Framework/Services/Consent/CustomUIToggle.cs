/*
 * Flips on a press that ends without a drag. OnValueChange swaps the mark and the stored state,
 * starts the background fade and then raises OnValueChanged. Initialize, SetOn and SetOff change
 * the look and the state without raising the event, so whoever calls them must keep its own copy
 * in step.
 */
namespace Tarnwick.Game;

/// <summary>A switch whose mark changes at once and whose background follows a moment later.</summary>
public sealed class CustomUIToggle : UiBehaviour, IPressHandler
{
    const float FadeSeconds = 0.2f;
    const float FadeDelay = 0.05f;

    public UiImage midground = null!;
    public UiImage background = null!;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Color onBG = Color.Hex("#eafae7");
    public Color offBG = Color.Hex("#f3f3f3");

    bool _isOn;

    public event Action<bool>? OnValueChanged;

    /// <summary>
    /// Sets the background outright, with no fade, so a newly opened switch does not appear to
    /// move.
    /// </summary>
    public void Initialize(bool isToggleOn)
    {
        ShowMark(isToggleOn);
        BackgroundColorUpdate(isToggleOn ? 1 : 0);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.Dragged)
            OnValueChange(!_isOn);
    }

    public void OnValueChange(bool value)
    {
        if (value)
            SetOn(FadeSeconds, FadeDelay);
        else
            SetOff(FadeSeconds, FadeDelay);
        OnValueChanged?.Invoke(value);
    }

    public void SetOn(float duration, float delay)
    {
        ShowMark(true);
        ToAnimation(0, 1, duration, delay);
    }

    public void SetOff(float duration, float delay)
    {
        ShowMark(false);
        ToAnimation(1, 0, duration, delay);
    }

    void ShowMark(bool isOn)
    {
        _isOn = isOn;
        midground.Sprite = isOn ? onSprite : offSprite;
    }

    /// <summary>A fade already under way runs out beside this one, which starts later and so has the last word.</summary>
    public void ToAnimation(float from, float to, float duration, float delay) =>
        Tween.Value(from, to, duration, BackgroundColorUpdate).Delayed(delay).Eased(Ease.Linear).For(this);

    /// <summary>
    /// t runs from 0 (offBG) to 1 (onBG); 0.5 is halfway between the two.
    /// </summary>
    public void BackgroundColorUpdate(float t) => background.Color = Color.Lerp(offBG, onBG, t);
}
