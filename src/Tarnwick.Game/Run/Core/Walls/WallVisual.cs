namespace Tarnwick.Game;

/// <summary>Lines a piece of wall with props, so that one template serves a wall of any kind and size.</summary>
public sealed class WallVisual : Behaviour
{
    /// <summary>Drawn from at random; list one several times to make it common.</summary>
    public Sprite[] props = [];
    public Palette? palette;
    public float propSize = 3.6f;

    /// <summary>Should divide the length of an arena's piece, or pieces will not meet evenly.</summary>
    public float spacing = 2.5f;
    public int rows = 4;

    protected override void OnStart()
    {
        if (
            Owner.Parent?.LinkedEntity is not { } piece
            || SaveLoadManager.instance.playerData.currentStageWallInfo is not { } info
        )
            return;

        var runsUp = piece.isLeftRightWall || info.StageWallType == StageWallType.VERTICAL;
        var (along, across) = runsUp ? (Vec2.Up, Vec2.Right) : (Vec2.Right, Vec2.Up);
        var length =
            info.StageWallType == StageWallType.CLOSED ? StageWalls.ArenaPieceLength : StageWalls.SegmentLength;
        var inner = (runsUp ? info.HalfWidth : info.HalfHeight) + propSize * 0.4f;

        // An arena's side walls run on at both ends, to fill its corners.
        var (from, to) = (-length / 2, length / 2);
        if (piece.isLeftRightWall && piece.position.value.y <= -info.HalfHeight)
            from -= rows * spacing;
        if (piece.isLeftRightWall && piece.position.value.y > info.HalfHeight)
            to += rows * spacing;

        for (var row = 0; row < rows; row++)
        for (var offset = from; offset < to; offset += spacing)
        {
            var staggered = along * (offset + row % 2 * spacing / 2);
            AddProp(staggered + across * (inner + row * spacing));
            AddProp(staggered - across * (inner + row * spacing));
        }
    }

    void AddProp(Vec2 position)
    {
        var size = propSize * Rng.Effects.Range(0.92f, 1.12f);
        var view = new SpriteView
        {
            Sprite = Rng.Effects.Pick(props),
            Palette = palette,
            Size = size,
            Offset = new Vec2(0, -0.3f * size),
        };
        Owner.AddChild(
            new SceneObject("Prop")
            {
                LocalPosition = position + Rng.Effects.InsideUnitCircle * 0.25f,
                Behaviours = [view],
            }
        );
    }
}
