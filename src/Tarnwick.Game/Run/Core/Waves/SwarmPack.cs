namespace Tarnwick.Game;

/// <summary>The shape of a pack that crosses the screen, whether a wave or a boss sends it.</summary>
public static class SwarmPack
{
    public const int Size = 30;

    const float Scatter = 2;
    const float BeyondScreen = 1.6f;

    /// <summary>Where a pack gathers, seen from the hero.</summary>
    public static Vec3 PointBeyondScreen(GameStateContext state) => PointOnScreenEdge(state) * BeyondScreen;

    public static Vec3 Scattered(Vec3 centre) =>
        centre + new Vec3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), 0);

    static Vec3 PointOnScreenEdge(GameStateContext state)
    {
        var (width, height) = (2 * state.screenBounds.xBound, 2 * state.screenBounds.yBound);
        var along = Rng.Range(0f, 2 * (width + height));
        if (along < width)
            return new Vec3(along - width / 2, height / 2, 0);
        if (along < width + height)
            return new Vec3(width / 2, along - width - height / 2, 0);
        if (along < 2 * width + height)
            return new Vec3(along - height - 1.5f * width, -height / 2, 0);
        return new Vec3(-width / 2, along - 2 * width - 1.5f * height, 0);
    }
}
