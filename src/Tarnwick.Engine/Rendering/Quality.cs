namespace Tarnwick.Engine;

/// <summary>How much the picture may cost. It never changes how the game plays.</summary>
public static class Quality
{
    static readonly (float Particles, bool Shadows)[] Levels = [(0.35f, false), (0.65f, true), (1, true)];

    public static int LevelCount => Levels.Length;

    /// <summary>From 0, the cheapest, to <see cref="LevelCount"/> − 1.</summary>
    public static int Level
    {
        get;
        set => field = Math.Clamp(value, 0, LevelCount - 1);
    } = LevelCount - 1;

    internal static float ParticleShare => Levels[Level].Particles;
    internal static bool Shadows => Levels[Level].Shadows;

    public static void Increase() => Level++;

    public static void Decrease() => Level--;
}
