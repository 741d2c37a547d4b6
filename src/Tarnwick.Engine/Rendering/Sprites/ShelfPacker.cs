namespace Tarnwick.Engine;

/// <summary>Places rectangles side by side on rows of about their height. A row is given back whole.</summary>
sealed class ShelfPacker(int width, int height)
{
    const float TallestFit = 1.4f;

    // Top to bottom, so that rows given back above are taken before those below.
    readonly List<Shelf> _shelves = [];
    int _taken;

    public IReadOnlyList<Shelf> Shelves => _shelves;

    /// <summary>Rows on no shelf, wherever they lie.</summary>
    public int FreeRows => height - _taken;

    /// <param name="squeeze">Whether a row much taller than the rectangle may take it, when nothing else would.</param>
    public Shelf? TryPlace(int across, int down, out int x, out int y, bool squeeze = false)
    {
        foreach (var shelf in _shelves)
        {
            if (down > shelf.Height || down * TallestFit < shelf.Height || shelf.Used + across > width)
                continue;
            (x, y) = (shelf.Used, shelf.Y);
            shelf.Used += across;
            return shelf;
        }
        (x, y) = (0, 0);
        if (across > width)
            return null;
        var top = 0;
        for (var i = 0; i <= _shelves.Count; i++)
        {
            var bottom = i < _shelves.Count ? _shelves[i].Y : height;
            if (bottom - top >= down)
            {
                var shelf = new Shelf(top, down) { Used = across };
                _shelves.Insert(i, shelf);
                _taken += down;
                y = top;
                return shelf;
            }
            if (i < _shelves.Count)
                top = bottom + _shelves[i].Height;
        }

        // Rather than fail, the lowest row with room to spare takes the picture, however much taller it is.
        Shelf? lowest = null;
        if (squeeze)
            foreach (var shelf in _shelves)
                if (
                    down <= shelf.Height
                    && shelf.Used + across <= width
                    && shelf.Height < (lowest?.Height ?? int.MaxValue)
                )
                    lowest = shelf;
        if (lowest is not null)
        {
            (x, y) = (lowest.Used, lowest.Y);
            lowest.Used += across;
        }
        return lowest;
    }

    public void Free(Shelf shelf)
    {
        if (shelf.IsFreed)
            return;
        _shelves.Remove(shelf);
        shelf.IsFreed = true;
        _taken -= shelf.Height;
    }

    public void Clear()
    {
        foreach (var shelf in _shelves)
            shelf.IsFreed = true;
        _shelves.Clear();
        _taken = 0;
    }
}

/// <summary>A row of pictures in the atlas, and the last frame that drew one of them.</summary>
sealed class Shelf(int y, int height)
{
    public int Y => y;
    public int Height => height;
    public int Used { get; set; }

    // Written by every thread that draws from it, always with the same frame.
    public int Drawn;

    /// <summary>Set once its rows are given back: its pictures are then no longer there.</summary>
    public bool IsFreed { get; set; }
}
