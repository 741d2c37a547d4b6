using System.Collections;

namespace Tarnwick.Ecs.Generator;

/// <summary>A list that compares by content, so that the compiler can tell when nothing has to be regenerated.</summary>
sealed class ValueList<T>(IEnumerable<T> items) : IReadOnlyList<T>
{
    readonly List<T> _items = [.. items];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public override bool Equals(object? obj) => obj is ValueList<T> other && _items.SequenceEqual(other._items);

    public override int GetHashCode() => Count;

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
