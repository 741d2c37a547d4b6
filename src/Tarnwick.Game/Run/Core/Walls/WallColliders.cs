/*
 * Adds a pair of boxes for each axis with a stored half size, once, when the object is created;
 * later changes to the sizes do not move them.
 */
namespace Tarnwick.Game;

/// <summary>Shapes the one wall physics template to the walls of the stage being played.</summary>
public sealed class WallColliders : Behaviour
{
    const float Thickness = 10;

    protected override void OnCreate()
    {
        var game = Contexts.sharedInstance.game;
        const float Corridor = 3 * StageWalls.SegmentLength;
        var floor = new Vec2(
            game.hasWallWidth ? 2 * game.wallWidth.value : Corridor,
            game.hasWallHeight ? 2 * game.wallHeight.value : Corridor
        );
        // Half a thickness outward puts the inner face on the floor's edge: a half width of 20
        // centres the box at 25, spanning 20 to 30. The extra two thicknesses of length close the
        // corners where both pairs exist.
        if (game.hasWallWidth)
            AddPair(new Vec2((floor.x + Thickness) / 2, 0), new Vec2(Thickness, floor.y + 2 * Thickness));
        if (game.hasWallHeight)
            AddPair(new Vec2(0, (floor.y + Thickness) / 2), new Vec2(floor.x + 2 * Thickness, Thickness));
    }

    void AddPair(Vec2 centre, Vec2 size)
    {
        foreach (var offset in new[] { centre, -centre })
        {
            var box = new BoxCollider { Size = size, Touches = LayerMask.Of(Layers.Hero) };
            Owner.AddChild(
                new SceneObject("Side")
                {
                    Layer = Owner.Layer,
                    LocalPosition = offset,
                    Behaviours = [box],
                }
            );
        }
    }
}
