namespace Tarnwick.Game;

/// <summary>A live picture of the scenery, composed for the whole screen: scale or clip it to show it smaller.</summary>
public sealed class SceneryView : UiRect
{
    public const float UnitsPerWorld = 209;

    /// <summary>Where the island's boss stands, from the middle of the picture.</summary>
    public static readonly Vec2 IslandPosition = new(0, -40);

    (SeaLook Sea, Color Light)? _frozen;

    public StageUIManager Scenery { get; set; } = null!;

    /// <summary>Keeps the sea and sky that show now, without the island, whatever chapter follows: for cross-fades.</summary>
    public void Freeze() => _frozen = (Scenery.seaMaterial, Scenery.light);

    public void Thaw() => _frozen = null;

    protected override void Draw(DrawList draw, float opacity)
    {
        var (sea, light) = _frozen ?? (Scenery.seaMaterial, Scenery.light);
        new Seascape(draw, sea, light, opacity).Draw();
        if (_frozen is null)
            Scenery.Islands.Draw(draw, IslandPosition, UnitsPerWorld, opacity);
    }
}
