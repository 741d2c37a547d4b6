namespace Tarnwick.Game;

/// <summary>The coloured part of a progress bar.</summary>
public sealed class FillBarImage : UiImage
{
    public void TweenFillAmount(float targetFill, float duration) => this.FillOnce(targetFill, duration);
}
