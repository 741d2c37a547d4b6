namespace Tarnwick.Game;

/// <summary>The layer that open tooltips are lifted onto. The first one made outlives every scene.</summary>
public sealed class TooltipCanvas : UiBehaviour
{
    public static TooltipCanvas? instance;

    public UiRect rt => Widget;

    protected override void OnCreate() => this.PersistAsSole(ref instance);
}
