namespace Tarnwick.Game;

/// <summary>
/// A window that comes from outside the game, covers it and ends with a yes or a no. It outlives scene changes,
/// and so animates itself: a change of scene kills every tween.
/// </summary>
public class SystemOverlay : UiBehaviour
{
    const float OpeningSeconds = 0.2f;
    const float OpeningScale = 0.85f;

    public UiRect window = null!;

    readonly TaskCompletionSource<bool> _result = new();

    /// <summary>Real seconds since it appeared.</summary>
    protected float Age { get; private set; }

    public Task<bool> Open()
    {
        Owner.Persist();
        Owner.Spawn();
        CustomPopup.IncreaseCount();
        Animate();
        return _result.Task;
    }

    public void Finish(bool result)
    {
        if (IsDestroyed)
            return;

        Owner.Destroy();
        CustomPopup.DecreaseCount();
        _result.SetResult(result);
    }

    protected override void OnUpdate()
    {
        Age += Clock.UnscaledDelta;
        Animate();
    }

    void Animate()
    {
        var left = 1 - Maths.Clamp01(Age / OpeningSeconds);
        Widget.Alpha = 1 - left;
        window.Scaled(Maths.Lerp(1, OpeningScale, left * left));
    }
}
