namespace Tarnwick.Engine;

/// <summary>Finds the pairs worth a closer look. Layers that ignore each other cost nothing.</summary>
sealed class Broadphase
{
    /// <summary>Small enough that the threads share a crowd evenly, large enough that a slice is worth handing out.</summary>
    public const int SeekersPerSlice = 64;

    readonly LayerGrid?[] _byLayer = new LayerGrid?[LayerMask.LayerCount];

    // The layers in the order in which a collider first came into each: the order of the search.
    readonly List<LayerGrid> _grids = [];
    readonly List<Slice> _slices = [];

    // Every layer's members, and the same filed by cell, lie in two arrays shared by the layers, each layer in a run of
    // its own: a crowd that grows on one layer and shrinks on another then needs no more room.
    Reach[] _members = [];
    Reach[] _filed = [];
    int _counted;

    /// <summary>
    /// Makes room ahead for this many colliders, on whichever layers they come, for every layer's cells, and for this
    /// many slices.
    /// </summary>
    public void Reserve(int colliders, int slices)
    {
        _slices.EnsureCapacity(slices);
        for (var layer = 0; layer < LayerMask.LayerCount; layer++)
            _byLayer[layer] ??= new(layer);
        if (_members.Length < colliders)
            (_members, _filed) = (new Reach[colliders], new Reach[colliders]);
    }

    public void Clear()
    {
        foreach (var grid in _grids)
            grid.Clear();
        _counted = 0;
    }

    /// <summary>Counts one collider on its layer. Every collider is counted before any is added.</summary>
    public void Count(int layer)
    {
        if (_byLayer[layer] is not { } grid)
            _byLayer[layer] = grid = new(layer);
        if (!grid.IsSearched)
        {
            grid.IsSearched = true;
            _grids.Add(grid);
        }
        grid.Counted++;
        _counted++;
    }

    /// <summary>Gives each layer its run of the shared arrays, once all colliders have been counted.</summary>
    public void Lay()
    {
        if (_members.Length < _counted)
            (_members, _filed) = (new Reach[_counted * 2], new Reach[_counted * 2]);
        var start = 0;
        foreach (var grid in _grids)
            start += grid.Lay(_members, _filed, start);
    }

    public void Add(int layer, in Reach reach) => _byLayer[layer]!.Add(reach);

    /// <summary>
    /// Cuts the search into slices that may be searched at once, and returns how many there are. Taken in order, their
    /// pairs are those of one search from start to end.
    /// </summary>
    public int Plan()
    {
        _slices.Clear();
        for (var i = 0; i < _grids.Count; i++)
        for (var j = i; j < _grids.Count; j++)
        {
            var (few, many) = _grids[i].Count <= _grids[j].Count ? (_grids[i], _grids[j]) : (_grids[j], _grids[i]);
            if (few.Count == 0 || !many.Touches.Contains(few.Layer))
                continue;
            many.Ready();
            for (var from = 0; from < few.Count; from += SeekersPerSlice)
                _slices.Add(new(few, many, from, Math.Min(from + SeekersPerSlice, few.Count)));
        }
        return _slices.Count;
    }

    /// <summary>Adds the pairs of one slice. Slices may be searched on several threads at once.</summary>
    public void Search(int slice, List<(int A, int B)> pairs)
    {
        var (few, many, from, to) = _slices[slice];
        foreach (ref readonly var seeker in few.Members[from..to])
            if (seeker.Touches.Contains(many.Layer))
                many.Search(seeker, few.Layer, pairs);
    }

    readonly record struct Slice(LayerGrid Few, LayerGrid Many, int From, int To);
}
