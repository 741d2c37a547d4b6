using System.Numerics;

namespace Tarnwick.Ecs;

/// <summary>
/// Spare instances, last in, first out. A struct, to spare a hop on every replacement: keep it in place, in a field
/// or an array, and never copy it.
/// </summary>
struct Pool<T>
    where T : class
{
    Slot<T>[]? _items;
    int _count;

    /// <summary>The instances in the pool, the first in first.</summary>
    public readonly ReadOnlySpan<Slot<T>> Items => _items.AsSpan(0, _count);

    public T? Take() => _count == 0 ? null : _items![--_count].Value;

    public void Return(T item)
    {
        if (_items is null || _count == _items.Length)
            Grow();
        _items![_count++].Value = item;
    }

    /// <summary>Puts an instance in the place of the last one, and returns that; or, when empty, only adds it.</summary>
    public T? Exchange(T item)
    {
        if (_count == 0)
        {
            Return(item);
            return null;
        }

        ref var last = ref _items![_count - 1].Value;
        var taken = last;
        last = item;
        return taken;
    }

    /// <summary>Makes room for this many instances, as doubling would reach it.</summary>
    public void Reserve(int instances)
    {
        if ((_items?.Length ?? 0) < instances)
            Array.Resize(ref _items, (int)BitOperations.RoundUpToPowerOf2((uint)instances));
    }

    /// <summary>Makes instances until it holds this many, beneath those it holds, which still come out first.</summary>
    public void Fill(int instances, Func<T> make)
    {
        if (_count >= instances)
            return;
        Reserve(instances);
        var made = instances - _count;
        Array.Copy(_items!, 0, _items!, made, _count);
        for (var i = 0; i < made; i++)
            _items![i].Value = make();
        _count = instances;
    }

    void Grow() => Array.Resize(ref _items, Math.Max(4, _count * 2));
}
