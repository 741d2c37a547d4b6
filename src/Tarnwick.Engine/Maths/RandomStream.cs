namespace Tarnwick.Engine;

/// <summary>SplitMix64. A saved seed or state must draw the same again, so the algorithm must never change.</summary>
public sealed class RandomStream
{
    const ulong Increment = 0x9e3779b97f4a7c15;
    const int FloatBits = 24;

    public RandomStream(int seed) => Seed(seed);

    public ulong State { get; set; }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> (64 - FloatBits)) / (float)((1 << FloatBits) - 1);

    public Vec2 OnUnitCircle => Vec2.FromAngle(Value * 360);
    public Vec2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public void Seed(int seed) => State = Mix((uint)seed);

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>Includes <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>An index, each as likely as its weight; null when all of them are 0.</summary>
    public int? PickIndex(int[] weights)
    {
        var roll = Range(0, weights.Sum());
        for (var i = 0; i < weights.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0)
                return i;
        }
        return null;
    }

    ulong Next() => Mix(State += Increment);

    static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
