namespace Tarnwick.Game;

/// <summary>
/// "Not saved", over whatever the run shows, for as long as the save cannot be written. A dialog would cover the run
/// without stopping it, so the run goes on, and so do the tries to save it.
/// </summary>
public sealed class UnsavedNotice : Behaviour
{
    const float Width = 360;
    const float Height = 76;

    /// <summary>Clear of the skill slots.</summary>
    const float Rise = 150;

    public UiRect visual = null!;

    public static UiCanvas Create()
    {
        var notice = new UnsavedNotice();
        var pill = Theme
            .Image(Frames.Pill, Colors.Red)
            .Sized(Width, Height)
            .With(Theme.Label(SaveWarnings.Failing).Fill())
            .CenteredAt(Anchor.Bottom, 0, Rise)
            .Hidden()
            .As(out notice.visual);
        var canvas = Theme.Canvas(CanvasOrder.Toasts, pill);
        canvas.Add(notice);
        return canvas;
    }

    protected override void OnUpdate() => visual.Active = Prefs.IsWriteFailing;
}
