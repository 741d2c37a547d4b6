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
    Tween? _fade;

    public event Action<bool>? OnValueChanged;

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

    void OnValueChange(bool value)
    {
        ShowMark(value);
        ToAnimation(value ? 0 : 1, value ? 1 : 0);
        UISoundManager.PlayButtonSound();
        OnValueChanged?.Invoke(value);
    }

    void ShowMark(bool isOn)
    {
        _isOn = isOn;
        midground.Sprite = isOn ? onSprite : offSprite;
    }

    void ToAnimation(float from, float to)
    {
        _fade?.Kill();
        _fade = Tween
            .Value(from, to, FadeSeconds, BackgroundColorUpdate)
            .Delayed(FadeDelay)
            .Eased(Ease.Linear)
            .For(this);
    }

    void BackgroundColorUpdate(float t) => background.Color = Color.Lerp(offBG, onBG, t);
}
