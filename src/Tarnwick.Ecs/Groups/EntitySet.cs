using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>
/// Entities in insertion order, with constant-time adding, removing and testing. A removal leaves a hole, and
/// holes are only closed while nobody walks the set, so a walk never loses its place.
/// </summary>
sealed class EntitySet
{
    const int MinimumCapacity = 8;

    Slot<Entity>[] _items = [];

    // By entity number: the position in _items plus one, or 0 for an entity that is not in the set.
    int[] _positions = [];
    int _start;
    int _end;
    int _walkers;

    public int Count { get; private set; }

    public Entity? First
    {
        get
        {
            if (Count == 0)
                return null;
            while (_items[_start].Value is null)
                _start++;
            return _items[_start].Value;
        }
    }

    public bool Contains(Entity entity) => entity.Number < _positions.Length && _positions[entity.Number] != 0;

    /// <summary>Appends an entity that is not in the set.</summary>
    public void Add(Entity entity)
    {
        if (_end == _items.Length)
            MakeRoom();
        if (entity.Number >= _positions.Length)
            Array.Resize(ref _positions, Math.Max(MinimumCapacity, entity.Number * 2));

        _items[_end++].Value = entity;
        _positions[entity.Number] = _end;
        Count++;
    }

    /// <summary>Makes room for entities numbered below <paramref name="entities"/>, and for as many members.</summary>
    public void Reserve(int entities, int members)
    {
        if (_positions.Length < entities)
            Array.Resize(ref _positions, entities);
        if (_items.Length < members)
            Array.Resize(ref _items, members);
    }

    /// <summary>Removes an entity that is in the set.</summary>
    public void Remove(Entity entity)
    {
        _items[_positions[entity.Number] - 1].Value = null;
        _positions[entity.Number] = 0;
        if (--Count == 0 && _walkers == 0)
            _start = _end = 0;
    }

    public Entity ElementAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        CloseHoles();
        if (_end == Count)
            return _items[index].Value!;

        for (var position = _start; ; position++)
        {
            if (_items[position].Value is { } entity && index-- == 0)
                return entity;
        }
    }

    /// <summary>Empties the set, unless someone walks it.</summary>
    public bool TryClear()
    {
        if (_walkers > 0)
            return false;
        for (var position = _start; position < _end; position++)
        {
            if (_items[position].Value is not { } entity)
                continue;
            _items[position].Value = null;
            _positions[entity.Number] = 0;
        }
        Count = 0;
        _start = _end = 0;
        return true;
    }

    /// <summary>Empties the set into a list, in order.</summary>
    public void MoveTo<TEntity>(List<TEntity> list)
        where TEntity : Entity
    {
        for (var position = _start; position < _end; position++)
        {
            if (_items[position].Value is not { } entity)
                continue;
            _items[position].Value = null;
            _positions[entity.Number] = 0;
            list.Add(Unsafe.As<TEntity>(entity));
        }

        Count = 0;
        if (_walkers == 0)
            _start = _end = 0;
    }

    public TEntity[] ToArray<TEntity>()
        where TEntity : Entity
    {
        var array = new TEntity[Count];
        for (int position = _start, i = 0; position < _end; position++)
        {
            if (_items[position].Value is { } entity)
                array[i++] = (TEntity)entity;
        }

        return array;
    }

    /// <summary>Pins every position until <see cref="EndWalk"/>, and returns the position after the last.</summary>
    public int BeginWalk()
    {
        if (_end > Count * 2)
            CloseHoles();
        _walkers++;
        return _end;
    }

    public Entity? AtPosition(int position) => _items[position].Value;

    public void EndWalk() => _walkers--;

    void MakeRoom()
    {
        CloseHoles();
        if (_end * 2 >= _items.Length)
            Array.Resize(ref _items, Math.Max(MinimumCapacity, _items.Length * 2));
    }

    void CloseHoles()
    {
        if (_walkers > 0 || _end == Count)
            return;

        var end = 0;
        for (var position = _start; position < _end; position++)
        {
            if (_items[position].Value is not { } entity)
                continue;
            _items[position].Value = null;
            _items[end++].Value = entity;
            _positions[entity.Number] = end;
        }

        _start = 0;
        _end = end;
    }
}
