namespace Tarnwick.Game;

/// <summary>Where the camera stands, and how much of the field that shows.</summary>
public static class CameraRig
{
    const float HalfHeightPerDistance = 20f / 30;

    /// <summary>The bounds never fall inside the spawn ring, or new enemies would count as left behind.</summary>
    public static void UpdateBounds(GameStateContext state, float distance)
    {
        var (view, least) = (HalfView(distance), state.spawnRadius.max);
        state.ReplaceScreenBounds(MathF.Max(least, view.x), MathF.Max(least, view.y));
    }

    /// <summary>Centres on the hero, but stops where a wall reaches the edge of the view.</summary>
    public static void Follow(GameContext game, WallInfo? walls)
    {
        if (!game.isCamera)
            return;

        var camera = game.cameraEntity;
        var focus = game.playerEntity.view.gameObject.LocalPosition;
        if (game.isWallSpawn && walls is not null)
        {
            var view = HalfView(-camera.offset.value.z);
            if (game.hasWallWidth)
                focus.x = Confine(focus.x, walls.WallCamOffset + walls.HalfWidth - view.x);
            if (game.hasWallHeight)
                focus.y = Confine(focus.y, walls.WallCamOffset + walls.HalfHeight - view.y);
        }
        camera.view.gameObject.Parent!.Position = focus;
        camera.view.gameObject.LocalPosition = camera.offset.value;
    }

    static Vec2 HalfView(float distance) =>
        new Vec2((float)Screen.Width / Screen.Height, 1) * (HalfHeightPerDistance * distance);

    static float Confine(float value, float room) => room > 0 ? Math.Clamp(value, -room, room) : 0;
}
