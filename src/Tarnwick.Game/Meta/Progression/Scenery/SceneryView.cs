namespace Tarnwick.Game;

/// <summary>A live picture of the scenery, composed for the whole screen: scale or clip it to show it smaller.</summary>
public sealed class SceneryView : UiRect
{
    public const float UnitsPerWorld = 209;

    /// <summary>Where the island's boss stands, from the middle of the picture.</summary>
    public static readonly Vec2 IslandPosition = new(0, -40);

    (SeaLook Sea, Color Light)? _frozen;

    public StageUIManager Scenery { get; set; } = null!;

    /// <summary>Stands for the painted sky and sea: while it is inactive, only the island shows.</summary>
    public SceneObject Sea { get; } = new("Sea");

    /// <summary>Keeps the sea and sky that show now, without the island, whatever chapter follows: for cross-fades.</summary>
    public void Freeze() => _frozen = (Scenery.seaMaterial, Scenery.light);

    public void Thaw() => _frozen = null;

    protected override void Draw(DrawList draw, float opacity)
    {
        var (sea, light) = _frozen ?? (Scenery.seaMaterial, Scenery.light);
        if (Sea.Active)
            new Seascape(draw, sea, light, opacity).Draw();
        if (_frozen is null)
            Scenery.Islands.Draw(draw, IslandPosition, UnitsPerWorld, opacity);
    }
}
