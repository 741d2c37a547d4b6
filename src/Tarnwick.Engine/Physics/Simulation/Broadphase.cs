namespace Tarnwick.Engine;

/// <summary>Finds the pairs worth a closer look. Layers that ignore each other, like gems and enemies, cost nothing.</summary>
sealed class Broadphase
{
    readonly LayerGrid?[] _byLayer = new LayerGrid?[LayerMask.LayerCount];
    readonly List<LayerGrid> _grids = [];
    readonly List<(int A, int B)> _pairs = [];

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

    public List<(int A, int B)> FindPairs()
    {
        _pairs.Clear();
        for (var i = 0; i < _grids.Count; i++)
        for (var j = i; j < _grids.Count; j++)
        {
            var (few, many) = _grids[i].Count <= _grids[j].Count ? (_grids[i], _grids[j]) : (_grids[j], _grids[i]);
            if (!many.Touches.Contains(few.Layer))
                continue;

            foreach (ref readonly var seeker in few.Members)
                if (seeker.Touches.Contains(many.Layer))
                    many.Search(seeker, few.Layer, _pairs);
        }
        return _pairs;
    }
}
