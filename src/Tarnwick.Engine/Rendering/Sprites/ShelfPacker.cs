namespace Tarnwick.Engine;

/// <summary>Places rectangles side by side on rows of about their height.</summary>
sealed class ShelfPacker(int width, int height)
{
    const float TallestFit = 1.4f;

    readonly List<(int Y, int Height, int Used)> _shelves = [];
    int _top;

    public bool TryPlace(int across, int down, out int x, out int y)
    {
        (x, y) = (0, _top);
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (down > shelf.Height || down * TallestFit < shelf.Height || shelf.Used + across > width)
                continue;
            (x, y) = (shelf.Used, shelf.Y);
            _shelves[i] = shelf with { Used = shelf.Used + across };
            return true;
        }
        if (across > width || _top + down > height)
            return false;
        _shelves.Add((_top, down, across));
        _top += down;
        return true;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }
}
