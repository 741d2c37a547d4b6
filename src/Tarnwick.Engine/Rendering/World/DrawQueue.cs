using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Culls, sorts and draws a set of drawables.</summary>
sealed class DrawQueue
{
    const float StepsPerUnit = 64;
    const int MiddleStep = 1 << 23;
    const int SerialMask = (1 << 24) - 1;

    // Mending last frame's order is worth it while things only step past a few neighbours.
    const int MostMovesPerDrawable = 4;

    // Shared by every queue, so that a drawable's rank is never read as another queue's.
    static int _passes;

    long[] _keys = [];
    Drawable[] _sorted = [];
    long[] _newKeys = [];
    Drawable[] _new = [];
    long[] _mergedKeys = [];
    Drawable[] _merged = [];
    Drawable?[] _byRank = [];
    long[] _keysByRank = [];
    int _lastPass = -1;
    int _lastCount;

    public void Draw(ReadOnlySpan<Drawable> drawables, Diorama? host, DrawList draw, in Projection view)
    {
        var visible = Sorted(drawables, host, view);
        var underShadows = 0;
        while (underShadows < visible.Length && visible[underShadows].Layer < DrawLayer.Shadows)
            underShadows++;

        var transform = draw.Transform;
        DrawEach(visible[..underShadows], draw, view);
        if (Quality.Shadows)
            foreach (var drawable in visible)
                drawable.DrawShadow(draw, view);
        DrawEach(visible[underShadows..], draw, view);
        draw.Transform = transform;
    }

    static void DrawEach(ReadOnlySpan<Drawable> drawables, DrawList draw, in Projection view)
    {
        foreach (var drawable in drawables)
        {
            draw.Transform = Matrix3x2.Identity;
            drawable.Draw(draw, view);
        }
    }

    /// <summary>The visible drawables, back to front. Those seen last frame start from last frame's order.</summary>
    ReadOnlySpan<Drawable> Sorted(ReadOnlySpan<Drawable> drawables, Diorama? host, in Projection view)
    {
        if (_keys.Length < drawables.Length)
        {
            var room = drawables.Length * 2;
            (_keys, _sorted, _newKeys, _new) = (new long[room], new Drawable[room], new long[room], new Drawable[room]);
            (_mergedKeys, _merged) = (new long[room], new Drawable[room]);
        }
        if (_byRank.Length < _lastCount)
            (_byRank, _keysByRank) = (new Drawable?[_keys.Length], new long[_keys.Length]);

        var (ranked, fresh) = (0, 0);
        foreach (var drawable in drawables)
        {
            if (drawable.Slot < 0 || drawable.Host != host)
                continue;
            var position = drawable.Owner.Position;
            if (!view.Sees(position, drawable.Reach))
                continue;
            if (drawable.RankedIn == _lastPass)
            {
                (_keysByRank[drawable.Rank], _byRank[drawable.Rank]) = (KeyOf(drawable, position.y), drawable);
                ranked++;
            }
            else
                (_newKeys[fresh], _new[fresh++]) = (KeyOf(drawable, position.y), drawable);
        }

        var kept = 0;
        for (var rank = 0; kept < ranked; rank++)
            if (_byRank[rank] is { } drawable)
            {
                (_keys[kept], _sorted[kept++]) = (_keysByRank[rank], drawable);
                _byRank[rank] = null;
            }
        if (!InsertionSort(_keys.AsSpan(0, kept), _sorted.AsSpan(0, kept), kept * MostMovesPerDrawable))
            Array.Sort(_keys, _sorted, 0, kept);
        Array.Sort(_newKeys, _new, 0, fresh);
        var count = Merge(kept, fresh);

        var pass = ++_passes;
        for (var rank = 0; rank < count; rank++)
            (_sorted[rank].Rank, _sorted[rank].RankedIn) = (rank, pass);
        (_lastPass, _lastCount) = (pass, count);
        Array.Clear(_new, 0, fresh);
        return _sorted.AsSpan(0, count);
    }

    /// <returns>False if it gave up after <paramref name="mostMoves"/>, leaving the items in another order.</returns>
    static bool InsertionSort(Span<long> keys, Span<Drawable> items, int mostMoves)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (key, item) = (keys[i], items[i]);
            var j = i - 1;
            for (; j >= 0 && keys[j] > key; j--, mostMoves--)
                (keys[j + 1], items[j + 1]) = (keys[j], items[j]);
            (keys[j + 1], items[j + 1]) = (key, item);
            if (mostMoves < 0)
                return false;
        }
        return true;
    }

    /// <summary>Merges the sorted kept and new drawables into <see cref="_sorted"/>.</summary>
    int Merge(int kept, int fresh)
    {
        if (fresh == 0)
            return kept;
        var (a, b, to) = (0, 0, 0);
        while (a < kept && b < fresh)
            (_mergedKeys[to], _merged[to++]) =
                _keys[a] <= _newKeys[b] ? (_keys[a], _sorted[a++]) : (_newKeys[b], _new[b++]);
        while (a < kept)
            (_mergedKeys[to], _merged[to++]) = (_keys[a], _sorted[a++]);
        while (b < fresh)
            (_mergedKeys[to], _merged[to++]) = (_newKeys[b], _new[b++]);
        (_keys, _mergedKeys) = (_mergedKeys, _keys);
        (_sorted, _merged) = (_merged, _sorted);
        Array.Clear(_merged, 0, kept);
        return to;
    }

    // The serial keeps equals in the order they were made, so that they never flicker.
    static long KeyOf(Drawable drawable, float y) =>
        (long)drawable.Layer << 56
        | (long)Math.Clamp(drawable.Order + 128, 0, 255) << 48
        | (long)Math.Clamp(MiddleStep - (long)MathF.Round(y * StepsPerUnit), 0, 2 * MiddleStep - 1) << 24
        | (long)(drawable.Serial & SerialMask);
}
