namespace Tarnwick.Game;

/// <summary>Small helpers for lists, vectors and rectangles.</summary>
public static partial class Utils
{
    /// <summary>The index of the lowest score; the earliest wins a tie.</summary>
    [Designed("The first element with the lowest score, beside GetMax.")]
    public static int GetMin<T>(IReadOnlyList<T> list, Func<T, float> func, out T minVal) =>
        GetBest(list, func, -1, out minVal);

    /// <summary>The index of the highest score; the earliest wins a tie.</summary>
    [Designed("The first element with the highest score, beside GetMin.")]
    public static int GetMax<T>(IReadOnlyList<T> list, Func<T, float> func, out T maxVal) =>
        GetBest(list, func, 1, out maxVal);

    static int GetBest<T>(IReadOnlyList<T> list, Func<T, float> func, float sign, out T best)
    {
        var (bestIndex, bestScore) = (0, float.MinValue);
        for (var i = 0; i < list.Count; i++)
        {
            var score = sign * func(list[i]);
            if (score > bestScore)
                (bestIndex, bestScore) = (i, score);
        }
        best = list[bestIndex];
        return bestIndex;
    }
}
