namespace Tarnwick.Game;

/// <summary>The animations of screens that play over a paused run and are reset by rewinding.</summary>
public static class ScreenSequences
{
    /// <summary>Kills the sequence in <paramref name="field"/> and puts an empty one there: unscaled, and kept.</summary>
    public static Sequence Renew(this Behaviour owner, ref Sequence? field)
    {
        field?.Kill();
        return field = new Sequence().Unscaled().Kept().For(owner);
    }

    /// <summary>Out to a scale and back again, each way in <paramref name="seconds"/>.</summary>
    public static Tween Throb(this UiRect rect, float scale, float seconds) =>
        rect.ScaleTo(scale, seconds).Looped(2, LoopMode.Yoyo);
}
