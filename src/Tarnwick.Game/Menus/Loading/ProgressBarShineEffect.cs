/*
 * Slides its widget from start to end, pauses for loopDelay and begins again, until its token is
 * cancelled.
 */
namespace Tarnwick.Game;

/// <summary>A gleam that runs along the loading bar, over and over.</summary>
public sealed class ProgressBarShineEffect : UiBehaviour
{
    public float start = -320;
    public float end = 320;
    public float traverseDuration = 0.75f;
    public float loopDelay = 0.15f;

    protected override void OnStart() => StartRoutine(Shine);

    async Task Shine(CancellationToken token)
    {
        while (true)
        {
            for (var timer = 0f; timer < traverseDuration; )
            {
                // Time is added before the move and the share is clamped, so a long last frame
                // still lands exactly on end.
                timer += Clock.Delta;
                Widget.AnchoredX = Maths.Lerp(start, end, Maths.Clamp01(timer / traverseDuration));
                await Wait.NextFrame(token);
            }
            await Wait.Seconds(loopDelay, token);
        }
    }
}
