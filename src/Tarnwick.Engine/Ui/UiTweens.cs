namespace Tarnwick.Engine;

/// <summary>Tweens of widgets. Like all tweens they run on scaled time until made <c>Unscaled()</c>.</summary>
public static class UiTweens
{
    /// <summary>Fades the widget with all its children.</summary>
    public static ValueTween<float> FadeTo(this UiRect rect, float alpha, float seconds) =>
        Tween.To(() => rect.Alpha, value => rect.Alpha = value, alpha, seconds).For(rect);

    public static ValueTween<Vec2> SlideTo(this UiRect rect, Vec2 anchoredPosition, float seconds) =>
        Tween
            .To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, seconds)
            .For(rect);

    public static ValueTween<float> SlideXTo(this UiRect rect, float anchoredX, float seconds) =>
        Tween.To(() => rect.AnchoredX, value => rect.AnchoredX = value, anchoredX, seconds).For(rect);

    public static ValueTween<float> SlideYTo(this UiRect rect, float anchoredY, float seconds) =>
        Tween.To(() => rect.AnchoredY, value => rect.AnchoredY = value, anchoredY, seconds).For(rect);

    public static ValueTween<Vec2> ResizeTo(this UiRect rect, Vec2 sizeDelta, float seconds) =>
        Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, seconds).For(rect);

    public static ValueTween<Color> TintTo(this UiImage image, Color color, float seconds) =>
        Tween.To(() => image.Color, value => image.Color = value, color, seconds).For(image);

    public static ValueTween<Color> TintTo(this UiText text, Color color, float seconds) =>
        Tween.To(() => text.Color, value => text.Color = value, color, seconds).For(text);

    /// <summary>Tweens a bar's fill, for a bar that moves many times a second: the tween is used again.</summary>
    public static void FillOnce(this UiImage image, float amount, float seconds) =>
        Tween.ValueOnce(
            image,
            static image => image.FillAmount,
            static (image, value) => image.FillAmount = value,
            amount,
            seconds
        );

    public static ValueTween<float> FlashTo(this UiImage image, float flash, float seconds) =>
        Tween.To(() => image.Flash, value => image.Flash = value, flash, seconds).For(image);

    public static ValueTween<float> GlowTo(this UiImage image, float glow, float seconds) =>
        Tween.To(() => image.Glow, value => image.Glow = value, glow, seconds).For(image);

    /// <summary>Sends a band of light across the picture once.</summary>
    public static ValueTween<float> SweepShine(this UiImage image, float seconds) =>
        Tween.Value(0f, 1f, seconds, value => image.Shine = value).Eased(Ease.InOutSine).For(image);

    /// <param name="normalized">0 shows the content's left edge, 1 its right.</param>
    public static ValueTween<float> ScrollXTo(this UiScrollView view, float normalized, float seconds) =>
        Tween
            .To(
                () => view.HorizontalNormalizedPosition,
                value => view.HorizontalNormalizedPosition = value,
                normalized,
                seconds
            )
            .For(view);
}
