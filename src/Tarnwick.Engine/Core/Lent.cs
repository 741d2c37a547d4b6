using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tarnwick.Engine;

/// <summary>
/// Arrays lent by length, each a power of two, for what many short-lived objects hold only while busy (an emitter's
/// particles, a trail's marks): a fresh copy, or one that needs more than it had, takes what another has given back
/// instead of a new array. Drawables are drawn on several threads at once, so it takes a lock.
/// </summary>
static class Lent<T>
{
    const int Smallest = 8;

    // One stack for each length from the smallest up, doubling, and how many of each length were made.
    static readonly Stack<T[]>[] Free = Enumerable.Range(0, 28).Select(_ => new Stack<T[]>()).ToArray();
    static readonly int[] Made = new int[28];

    /// <summary>An array of at least this length, the smallest power of two that holds it. What it holds is stale.</summary>
    public static T[] Rent(int least)
    {
        var length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(least, Smallest));
        var free = Free[Shelf(length)];
        lock (free)
        {
            if (free.TryPop(out var array))
                return array;
            Made[Shelf(length)]++;
        }
        return new T[length];
    }

    /// <summary>Makes arrays of this length, a power of two, until so many have been made in all.</summary>
    public static void Reserve(int length, int count)
    {
        var shelf = Shelf(length);
        var free = Free[shelf];
        lock (free)
            for (; Made[shelf] < count; Made[shelf]++)
                free.Push(new T[length]);
    }

    /// <summary>Takes back an array from <see cref="Rent"/>, and leaves the holder an empty one.</summary>
    public static void Return(ref T[] array)
    {
        if (array.Length < Smallest)
            return;
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(array);
        var free = Free[Shelf(array.Length)];
        lock (free)
            free.Push(array);
        array = [];
    }

    /// <summary>Moves the first <paramref name="count"/> into an array that holds at least <paramref name="least"/>.</summary>
    public static void Grow(ref T[] array, int count, int least)
    {
        var larger = Rent(least);
        Array.Copy(array, larger, count);
        Return(ref array);
        array = larger;
    }

    static int Shelf(int length) => BitOperations.Log2((uint)length) - BitOperations.Log2(Smallest);
}
