namespace Tarnwick.Game;

/// <summary>The coloured part of a progress bar.</summary>
public sealed class FillBarImage : UiImage
{
    public Tween TweenFillAmount(float targetFill, float duration) => this.FillTo(targetFill, duration);
}
