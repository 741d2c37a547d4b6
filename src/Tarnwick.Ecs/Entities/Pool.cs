namespace Tarnwick.Ecs;

/// <summary>Spare instances, last in, first out.</summary>
sealed class Pool<T>
    where T : class
{
    Slot<T>[] _items = [];
    int _count;

    public T? Take() => _count == 0 ? null : _items[--_count].Value;

    public void Return(T item)
    {
        if (_count == _items.Length)
            Grow();
        _items[_count++].Value = item;
    }

    void Grow() => Array.Resize(ref _items, Math.Max(4, _count * 2));
}
