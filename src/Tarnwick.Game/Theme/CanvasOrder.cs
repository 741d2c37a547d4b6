namespace Tarnwick.Game;

/// <summary>How the canvases stack, back to front. Add a little to one to go just above it.</summary>
public static class CanvasOrder
{
    public const int Screen = 0;
    public const int Popups = 100;
    public const int Celebrations = 200;
    public const int Tooltips = 300;
    public const int Tutorial = 400;
    public const int RewardFlight = 500;
    public const int Transition = 700;

    /// <summary>Ads, terms and whatever else comes from outside the game.</summary>
    public const int System = 800;

    /// <summary>Over the outside dialogs too, since a toast may answer a press on one.</summary>
    public const int Toasts = 850;
    public const int Debug = 900;
}
