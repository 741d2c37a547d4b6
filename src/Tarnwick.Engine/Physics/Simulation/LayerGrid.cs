using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>
/// The colliders of one layer, each filed under the cell of its centre. The grid wraps around, so it covers
/// any distance, and its cells are sized every step to what the layer holds.
/// </summary>
sealed class LayerGrid(int layer)
{
    const int Side = 64;
    const int Wrap = Side - 1;

    /// <summary>The extra cell that every search looks at; the rare giant would otherwise widen them all.</summary>
    const int Oversized = Side * Side;
    const float OversizedRatio = 2.5f;

    /// <summary>Up to this many are quicker to scan than to file.</summary>
    const int ScanLimit = 16;

    readonly int[] _cellStarts = new int[Oversized + 2];

    // This layer's run of the broadphase's shared arrays.
    Reach[] _members = [];
    Reach[] _filed = [];
    int _start;
    int _count;
    float _cellsPerUnit;
    float _sizeLimit;
    float _slack;
    bool _isFiled;

    public int Layer => layer;
    public int Count => _count;
    public ReadOnlySpan<Reach> Members => _members.AsSpan(_start, _count);

    /// <summary>How many colliders were counted on the layer this step, before they are added.</summary>
    public int Counted { get; set; }

    /// <summary>Whether a collider has ever come into the layer, from which step on it takes its turn in the search.</summary>
    public bool IsSearched { get; set; }

    /// <summary>Every layer that some member touches.</summary>
    public LayerMask Touches { get; private set; }

    public void Clear()
    {
        (_count, Counted) = (0, 0);
        (Touches, _isFiled) = (default, false);
    }

    /// <summary>Takes the run of the shared arrays from here for the members counted, and returns its length.</summary>
    public int Lay(Reach[] members, Reach[] filed, int start)
    {
        (_members, _filed, _start) = (members, filed, start);
        return Counted;
    }

    public void Add(in Reach reach)
    {
        _members[_start + _count++] = reach;
        Touches = new(Touches.Bits | reach.Touches.Bits);
    }

    /// <summary>Readies the layer for searching, which may then go on on several threads at once.</summary>
    public void Ready()
    {
        if (Count > ScanLimit && !_isFiled)
            File();
    }

    /// <summary>Pairs a seeker from another layer, or from this one, with the members that it may meet.</summary>
    public void Search(in Reach seeker, int seekerLayer, List<(int A, int B)> pairs)
    {
        if (Count <= ScanLimit)
        {
            Scan(Members, seeker, seekerLayer, pairs);
            return;
        }

        if (!_isFiled)
            throw new InvalidOperationException("A layer must be readied before it is searched.");
        var (left, bottom) = (Cell(seeker.Min.X - _slack), Cell(seeker.Min.Y - _slack));
        var columns = Math.Min(Cell(seeker.Max.X + _slack) - left + 1, Side);
        var rows = Math.Min(Cell(seeker.Max.Y + _slack) - bottom + 1, Side);
        left &= Wrap;
        for (var y = bottom; y < bottom + rows; y++)
        {
            var row = (y & Wrap) * Side;
            Scan(Cells(row + left, row + Math.Min(left + columns, Side)), seeker, seekerLayer, pairs);
            if (left + columns > Side)
                Scan(Cells(row, row + left + columns - Side), seeker, seekerLayer, pairs);
        }
        Scan(Cells(Oversized, Oversized + 1), seeker, seekerLayer, pairs);
    }

    void Scan(ReadOnlySpan<Reach> members, in Reach seeker, int seekerLayer, List<(int A, int B)> pairs)
    {
        // Within a layer both of a pair seek; only the earlier one keeps it.
        var after = seekerLayer == layer ? seeker.Proxy : -1;
        foreach (ref readonly var member in members)
            if (member.Proxy > after & seeker.Overlaps(member) && member.Touches.Contains(seekerLayer))
                pairs.Add((seeker.Proxy, member.Proxy));
    }

    ReadOnlySpan<Reach> Cells(int from, int to) =>
        _filed.AsSpan((_start + _cellStarts[from])..(_start + _cellStarts[to]));

    /// <summary>A counting sort by cell, which leaves each row of cells in one piece.</summary>
    void File()
    {
        _isFiled = true;
        SizeCells();

        Array.Clear(_cellStarts);
        foreach (ref readonly var member in Members)
            _cellStarts[CellOf(member)]++;
        for (int cell = 0, total = 0; cell < _cellStarts.Length; cell++)
            _cellStarts[cell] = total += _cellStarts[cell];
        var filed = _filed.AsSpan(_start, _count);
        foreach (ref readonly var member in Members)
            filed[--_cellStarts[CellOf(member)]] = member;
    }

    void SizeCells()
    {
        var total = 0f;
        foreach (ref readonly var member in Members)
            total += member.HalfSize;
        var mean = total / Count;
        (_cellsPerUnit, _sizeLimit, _slack) = (1 / (2 * mean), mean * OversizedRatio, 0);

        foreach (ref readonly var member in Members)
            if (member.HalfSize <= _sizeLimit && member.HalfSize > _slack)
                _slack = member.HalfSize;
    }

    int CellOf(in Reach member) =>
        member.HalfSize > _sizeLimit
            ? Oversized
            : (Cell(member.Centre.Y) & Wrap) * Side + (Cell(member.Centre.X) & Wrap);

    int Cell(float coordinate) => (int)MathF.Floor(coordinate * _cellsPerUnit);
}
