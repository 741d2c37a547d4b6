namespace Tarnwick.Engine;

/// <summary>The game's dice. Anything that only changes how things look or sound draws from <see cref="Effects"/>.</summary>
public static class Rng
{
    /// <summary>The generator behind the static members: the current world's.</summary>
    public static RandomStream Game => World.Current.Dice;

    /// <summary>Apart from the game's, so that a seed replays the same run with or without a window.</summary>
    public static RandomStream Effects => World.Current.Effects;

    public static ulong State
    {
        get => Game.State;
        set => Game.State = value;
    }

    public static float Value => Game.Value;

    public static void Seed(int seed) => Game.Seed(seed);

    /// <summary>Repeatable draws for the length of a <c>using</c>; afterwards the dice go on as if untouched.</summary>
    public static SeededScope Seeded(int seed)
    {
        var scope = new SeededScope(State);
        Seed(seed);
        return scope;
    }

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Game.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Game.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Game.Pick(items);

    public readonly ref struct SeededScope(ulong stateBefore)
    {
        public void Dispose() => State = stateBefore;
    }
}
