namespace Tarnwick.Game;

/// <summary>Where the camera stands, and how much of the field that shows.</summary>
public static class CameraRig
{
    /// <summary>The half height of the view on the ground, at the distance below.</summary>
    const float VisibleHalfHeight = 20;
    const float ReferenceDistance = 30;

    /// <summary>The bounds never fall inside the spawn ring, or new enemies would count as left behind.</summary>
    public static void UpdateBounds(GameStateContext state, float distance)
    {
        var least = state.spawnRadius.max;
        var yBound = VisibleHalfHeight * distance / ReferenceDistance;
        var xBound = VisibleHalfHeight * distance / ReferenceDistance * Screen.Width / Screen.Height;
        state.ReplaceScreenBounds(MathF.Max(least, xBound), MathF.Max(least, yBound));
    }

    /// <summary>Centres on the hero, but stops where a wall reaches the edge of the view.</summary>
    public static void Follow(GameContext game, WallInfo? walls, Camera cam)
    {
        if (!game.isCamera)
            return;

        var camera = game.cameraEntity;
        var focus = game.playerEntity.view.gameObject.LocalPosition;
        if (game.isWallSpawn && walls is not null)
        {
            var view = CornerOffset(cam);
            if (game.hasWallWidth)
                focus.x = Confine(focus.x, walls.WallCamOffset + walls.HalfWidth - view.x);
            if (game.hasWallHeight)
                focus.y = Confine(focus.y, walls.WallCamOffset + walls.HalfHeight - view.y);
        }
        camera.view.gameObject.Parent!.Position = focus;
        camera.view.gameObject.LocalPosition = camera.offset.value;
    }

    /// <summary>From the camera to the top right corner of its view, as far ahead as the camera is above the ground.</summary>
    static Vec3 CornerOffset(Camera cam)
    {
        var eye = cam.Owner;
        var depth = -eye.Position.z;
        var halfHeight = depth * MathF.Tan(float.DegreesToRadians(cam.FieldOfView / 2));
        var halfWidth = halfHeight * Screen.Width / Screen.Height;
        return eye.Forward * depth + eye.Right * halfWidth + eye.Up * halfHeight;
    }

    static float Confine(float value, float room) => room > 0 ? Math.Clamp(value, -room, room) : 0;
}
