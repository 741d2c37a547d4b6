/*
 * Blinks its widget by looping a pause, a fade in and a fade out of the alpha. Each Show call
 * kills the running loop and starts again from 0, so repeated state updates never stack two loops.
 */
namespace Tarnwick.Game;

/// <summary>A yellow blink over something that can be had for nothing.</summary>
public sealed class AvailabilityGlow : UiBehaviour
{
    public static readonly Color Tint = new(1, 0.9647059f, 0.1254902f, 1);

    const float PauseSeconds = 1.5f;
    const float FadeSeconds = 0.3f;
    const float PeakAlpha = 0.4f;

    Sequence? glowSeq;

    public void Show(bool available)
    {
        glowSeq?.Kill();
        (Widget.Active, Widget.Alpha) = (available, 0);
        if (!available)
            return;
        glowSeq = new Sequence()
            .AppendInterval(PauseSeconds)
            .Append(Widget.FadeTo(PeakAlpha, FadeSeconds).Eased(Ease.OutSine))
            .Append(Widget.FadeTo(0, FadeSeconds).Eased(Ease.InSine))
            .Looped(Tween.Forever);
    }
}
