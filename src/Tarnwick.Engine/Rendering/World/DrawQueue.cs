using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Culls, sorts and draws a set of drawables. A crowd is drawn in parts on several threads.</summary>
sealed class DrawQueue
{
    const float StepsPerUnit = 64;
    const int MiddleStep = 1 << 23;
    const int SerialMask = (1 << 24) - 1;

    // Mending last frame's order is worth it while things only step past a few neighbours.
    const int MostMovesPerDrawable = 4;

    // Below this many, sharing the drawing out costs more than it saves.
    const int ShareFrom = 256;
    const int PerPart = 48;

    // Culling is shared out in larger parts, as each drawable costs less there.
    const int CullShareFrom = 512;
    const int PerCullPart = 256;

    // Shared by every queue, so that a drawable's rank is never read as another queue's.
    static int _passes;

    Entry[] _sorted = [];
    Entry[] _new = [];
    Entry[] _merged = [];
    Entry[] _byRank = [];
    Drawable[] _alone = [];
    int _lastPass = -1;
    int _lastCount;

    readonly Workers _workers;

    // The parts of each of the three passes, kept apart so that each part is sized for its own pass, and the pass
    // under way: kept here so that a pass costs no new objects.
    readonly List<DrawList>[] _parts =
    [
        [],
        [],
        [],
    ];
    readonly Action<int> _drawPart;
    (List<DrawList> Parts, int From, int To, bool Shadows, DrawList Whole, Projection View) _pass;

    // The cull under way, and what each of its parts found. A part writes the new entries and the drawables to be
    // readied alone from the first index that it culls, so that the parts never meet.
    readonly Action<int> _cullPart;
    (ArraySegment<Drawable> Drawables, int PerPart, Diorama? Host, Projection View) _cull;
    (int Kept, int Fresh, int Alone)[] _culled = [];

    /// <summary>While set, only the figures and the shadows of the drawables that these accept are drawn.</summary>
    internal (Predicate<Drawable>? Figures, Predicate<Drawable>? Shadows) Only { get; set; }

    /// <summary>The drawables that the last pass found in view.</summary>
    internal int LastCount => _lastCount;

    public DrawQueue(Workers? workers = null) =>
        (_workers, _drawPart, _cullPart) = (workers ?? Workers.Shared, DrawPart, CullPart);

    /// <summary>Makes room ahead for this many drawables, with parts to draw them in each pass.</summary>
    internal void Reserve(int drawables)
    {
        if (_sorted.Length < drawables)
        {
            (_sorted, _new, _merged, _alone) = (
                new Entry[drawables],
                new Entry[drawables],
                new Entry[drawables],
                new Drawable[drawables]
            );
            _byRank = new Entry[drawables];
        }
        var cullParts = (drawables + PerCullPart - 1) / PerCullPart;
        if (_culled.Length < cullParts)
            _culled = new (int, int, int)[cullParts];
        var parts = (drawables + PerPart - 1) / PerPart;
        foreach (var pass in _parts)
        {
            while (pass.Count < parts)
                pass.Add(DrawList.SparePart());
        }
        DrawList.ReserveParts(parts);
    }

    public void Draw(ArraySegment<Drawable> drawables, Diorama? host, DrawList draw, in Projection view)
    {
        var count = Sorted(drawables, host, view).Length;
        var (underShadows, shadows) = (0, DrawLayers.Current.Shadows.Depth);
        while (underShadows < count && _sorted[underShadows].Drawable.Layer.Depth < shadows)
            underShadows++;

        // The shadows wait for what lies beneath them, and what stands waits for the shadows, as each reads how
        // the one before was drawn.
        var transform = draw.Transform;
        DrawEach(_parts[0], 0, underShadows, shadows: false, draw, view);
        if (Quality.Shadows)
            DrawEach(_parts[1], 0, count, shadows: true, draw, view);
        DrawEach(_parts[2], underShadows, count, shadows: false, draw, view);
        draw.Transform = transform;
    }

    void DrawEach(List<DrawList> parts, int from, int to, bool shadows, DrawList draw, in Projection view)
    {
        if (to - from < ShareFrom || !_workers.HasThreads)
        {
            DrawRun(from, to, shadows, draw, view);
            return;
        }

        var count = (to - from + PerPart - 1) / PerPart;
        // A crowd that needs more parts than ever soon needs more still, so a new high makes a quarter more.
        if (parts.Count < count)
        {
            var room = count + count / 4 + 1;
            while (parts.Count < room)
                parts.Add(draw.NewPart());
            DrawList.ReserveParts(room);
        }
        _pass = (parts, from, to, shadows, draw, view);
        try
        {
            _workers.Run(count, _drawPart);
        }
        finally
        {
            _pass = default;
        }
        for (var part = 0; part < count; part++)
            draw.Append(parts[part]);
    }

    void DrawPart(int part)
    {
        var (parts, from, to, shadows, whole, view) = _pass;
        var list = parts[part];
        whole.StartPart(list);
        from += part * PerPart;
        DrawRun(from, Math.Min(from + PerPart, to), shadows, list, view);
    }

    void DrawRun(int from, int to, bool shadows, DrawList draw, in Projection view)
    {
        var only = shadows ? Only.Shadows : Only.Figures;
        for (var i = from; i < to; i++)
        {
            var drawable = _sorted[i].Drawable;
            if (only is not null && !only(drawable))
                continue;
            draw.Transform = Matrix3x2.Identity;
            if (shadows)
                drawable.DrawShadow(draw, view);
            else
                drawable.Draw(draw, view);
        }
    }

    /// <summary>The visible drawables, back to front. Those seen last frame start from last frame's order.</summary>
    ReadOnlySpan<Entry> Sorted(ArraySegment<Drawable> drawables, Diorama? host, in Projection view)
    {
        if (_sorted.Length < drawables.Count)
        {
            var room = drawables.Count * 2;
            (_sorted, _new, _merged, _alone) = (new Entry[room], new Entry[room], new Entry[room], new Drawable[room]);
        }
        if (_byRank.Length < _lastCount)
            _byRank = new Entry[_sorted.Length];

        var perPart = drawables.Count < CullShareFrom ? Math.Max(drawables.Count, 1) : PerCullPart;
        var parts = (drawables.Count + perPart - 1) / perPart;
        if (_culled.Length < parts)
            _culled = new (int, int, int)[parts * 2];
        var (ranked, fresh) = (0, 0);
        _cull = (drawables, perPart, host, view);
        try
        {
            _workers.Run(parts, _cullPart);
            for (var part = 0; part < parts; part++)
            {
                var (known, found, alone) = _culled[part];
                var from = part * perPart;
                ranked += known;
                Array.Copy(_new, from, _new, fresh, found);
                fresh += found;
                for (var i = from; i < from + alone; i++)
                    _alone[i].ReadyAlone();
                Array.Clear(_alone, from, alone);
            }
            if (parts > 1)
                Array.Clear(_new, fresh, drawables.Count - fresh);
        }
        catch
        {
            // Left behind, they would be taken next frame for whatever then holds their ranks.
            Array.Clear(_byRank);
            Array.Clear(_new);
            Array.Clear(_alone);
            throw;
        }
        finally
        {
            _cull = default;
        }

        var kept = 0;
        for (var rank = 0; kept < ranked; rank++)
            if (_byRank[rank].Drawable is not null)
            {
                _sorted[kept++] = _byRank[rank];
                _byRank[rank] = default;
            }
        if (!InsertionSort(_sorted.AsSpan(0, kept), kept * MostMovesPerDrawable))
            _sorted.AsSpan(0, kept).Sort(Entry.ByKey);
        _new.AsSpan(0, fresh).Sort(Entry.ByKey);
        var count = Merge(kept, fresh);

        var pass = ++_passes;
        for (var rank = 0; rank < count; rank++)
            (_sorted[rank].Drawable.Rank, _sorted[rank].Drawable.RankedIn) = (rank, pass);
        (_lastPass, _lastCount) = (pass, count);
        Array.Clear(_new, 0, fresh);
        return _sorted.AsSpan(0, count);
    }

    void CullPart(int part)
    {
        var (drawables, perPart, host, view) = _cull;
        var from = part * perPart;
        var (kept, fresh, alone) = (0, from, from);
        foreach (var drawable in drawables.AsSpan(from, Math.Min(perPart, drawables.Count - from)))
        {
            if (drawable.Slot < 0 || drawable.Host != host)
                continue;
            // Nothing of it can be seen, wherever it is, so its object need not be looked at.
            var reach = drawable.Reach;
            if (!(reach > 0))
                continue;
            var position = drawable.Owner.Position;
            if (!view.Sees(position, reach))
                continue;
            if (!drawable.Ready())
                _alone[alone++] = drawable;
            var entry = new Entry(KeyOf(drawable, position.y), drawable);
            // Ranks are unique within a pass, so no two parts write the same one.
            if (drawable.RankedIn == _lastPass)
            {
                _byRank[drawable.Rank] = entry;
                kept++;
            }
            else
                _new[fresh++] = entry;
        }
        _culled[part] = (kept, fresh - from, alone - from);
    }

    /// <returns>False if it gave up after <paramref name="mostMoves"/>, leaving the entries in another order.</returns>
    static bool InsertionSort(Span<Entry> entries, int mostMoves)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            for (; j >= 0 && entries[j].Key > entry.Key; j--, mostMoves--)
                entries[j + 1] = entries[j];
            entries[j + 1] = entry;
            if (mostMoves < 0)
                return false;
        }
        return true;
    }

    /// <summary>Merges the sorted kept and new entries into <see cref="_sorted"/>.</summary>
    int Merge(int kept, int fresh)
    {
        if (fresh == 0)
            return kept;
        var (a, b, to) = (0, 0, 0);
        while (a < kept && b < fresh)
            _merged[to++] = _sorted[a].Key <= _new[b].Key ? _sorted[a++] : _new[b++];
        while (a < kept)
            _merged[to++] = _sorted[a++];
        while (b < fresh)
            _merged[to++] = _new[b++];
        (_sorted, _merged) = (_merged, _sorted);
        Array.Clear(_merged, 0, kept);
        return to;
    }

    // The serial keeps equals in the order they were made, so that they never flicker.
    static long KeyOf(Drawable drawable, float y) =>
        (long)drawable.Layer.Depth << 56
        | (long)Math.Clamp(drawable.Order + 128, 0, 255) << 48
        | (long)Math.Clamp(MiddleStep - (long)MathF.Round(y * StepsPerUnit), 0, 2 * MiddleStep - 1) << 24
        | (long)(drawable.Serial & SerialMask);

    readonly record struct Entry(long Key, Drawable Drawable)
    {
        public static readonly Comparison<Entry> ByKey = static (a, b) => a.Key.CompareTo(b.Key);
    }
}
