namespace Tarnwick.Game;

/// <summary>
/// "Not saved", over whatever the run shows, for as long as the save cannot be written. A dialog would cover the run
/// without stopping it, so the run goes on, and so do the tries to save it.
/// </summary>
public sealed class UnsavedNotice : Behaviour
{
    const float Width = 300;
    const float Height = 48;

    /// <summary>At the top edge, above the clock and between the corners' buttons, where no screen of a run puts one.</summary>
    const float Drop = 28;

    public UiRect visual = null!;

    public static UiCanvas Create()
    {
        var notice = new UnsavedNotice();
        var pill = Theme
            .Image(Frames.Pill, Colors.Red)
            .Sized(Width, Height)
            .With(Theme.Label(SaveWarnings.Failing, TextStyles.Small).Fill())
            .CenteredAt(Anchor.Top, 0, -Drop)
            .Hidden()
            .As(out notice.visual);
        var canvas = Theme.Canvas(CanvasOrder.Toasts, pill);
        canvas.Add(notice);
        return canvas;
    }

    protected override void OnUpdate() => visual.Active = Prefs.IsWriteFailing;
}
