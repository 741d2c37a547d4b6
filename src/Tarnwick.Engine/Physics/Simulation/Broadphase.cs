namespace Tarnwick.Engine;

/// <summary>Finds the pairs worth a closer look. Layers that ignore each other cost nothing.</summary>
sealed class Broadphase
{
    /// <summary>Small enough that the threads share a crowd evenly, large enough that a slice is worth handing out.</summary>
    public const int SeekersPerSlice = 64;

    readonly LayerGrid?[] _byLayer = new LayerGrid?[LayerMask.LayerCount];
    readonly List<LayerGrid> _grids = [];
    readonly List<Slice> _slices = [];

    public void Clear()
    {
        foreach (var grid in _grids)
            grid.Clear();
    }

    public void Add(int layer, in Reach reach)
    {
        if (_byLayer[layer] is not { } grid)
            _grids.Add(_byLayer[layer] = grid = new(layer));
        grid.Add(reach);
    }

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
