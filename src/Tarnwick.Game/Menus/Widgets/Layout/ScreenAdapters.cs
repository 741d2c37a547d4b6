namespace Tarnwick.Game;

/// <summary>Makes a canvas keep its width on tall screens and its height on wide ones.</summary>
public sealed class CustomCanvasScaler : UiBehaviour
{
    const float TallRatio = 1.8f;

    public static float MatchFor(Vec2 screen) => Maths.Clamp01((TallRatio - screen.y / screen.x) * 10);

    protected override void OnCreate() => Owner.Require<UiCanvas>().Match = MatchFor(Screen.Size);
}

/// <summary>Shrinks a background that was drawn for the tallest screen, so that shorter ones see as much of it.</summary>
public sealed class CustomBackgroundScaler : UiBehaviour
{
    const float WidestRatio = 1.7f;
    const float TallestRatio = 2.1653333f;

    public UiRect? rt;

    public static float ScaleFor(Vec2 screen) =>
        Math.Clamp(screen.y / screen.x, WidestRatio, TallestRatio) / TallestRatio;

    protected override void OnCreate() => OnResized();

    protected override void OnResized() => rt?.LocalScale = Vec3.One * ScaleFor(Screen.Size);
}

/// <summary>Lays its parent out at once when it changes size, instead of at the end of the frame.</summary>
public sealed class CustomUIResizer : UiBehaviour
{
    UiRect? parentRT;
    bool _isRebuilding;

    protected override void OnCreate() => parentRT = Owner.Parent as UiRect;

    protected override void OnResized()
    {
        if (_isRebuilding)
            return;
        _isRebuilding = true;
        parentRT?.RebuildLayout();
        _isRebuilding = false;
    }
}
