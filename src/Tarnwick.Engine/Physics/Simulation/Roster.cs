namespace Tarnwick.Engine;

/// <summary>Something that a <see cref="Roster{T}"/> lists, which keeps its place there.</summary>
interface IRostered
{
    /// <summary>Where it stands in its roster; −1 while it is not listed.</summary>
    int RosterPlace { get; set; }
}

/// <summary>A list that is cheap to leave and keeps its order, on which replaying a run from its seed depends.</summary>
/// <remarks>
/// Kept in an array of its own, so that a step can share its members out between threads. One that leaves leaves a
/// gap, which the members read as null; the gaps are closed up only once there are many, since closing them means
/// visiting every member behind them.
/// </remarks>
sealed class Roster<T>
    where T : class, IRostered
{
    T?[] _members = new T?[64];
    int _count;
    int _gaps;

    // Those that left since the members were last read, who may still come back to their places.
    readonly List<T> _leaving = [];

    /// <summary>The members listed, leaving out the gaps.</summary>
    public int Count => _count - _gaps;

    public void Add(T member)
    {
        var place = member.RosterPlace;
        if (place >= 0 && _members[place] is null && _leaving.Remove(member))
        {
            _members[place] = member;
            _gaps--;
            return;
        }
        if (place >= 0)
            return;
        if (_count == _members.Length)
            Array.Resize(ref _members, _count * 2);
        _members[member.RosterPlace = _count++] = member;
    }

    /// <summary>Makes room ahead for this many members, and for as many leaving in one step.</summary>
    public void Reserve(int members)
    {
        if (_members.Length < members)
            Array.Resize(ref _members, members);
        if (_leaving.Capacity < members)
            _leaving.Capacity = members;
    }

    public void Remove(T member)
    {
        var place = member.RosterPlace;
        if (place < 0 || _members[place] != member)
            return;
        _members[place] = null;
        _gaps++;
        _leaving.Add(member);
    }

    /// <summary>Every member in order, with a null wherever one has left.</summary>
    public ArraySegment<T?> Members()
    {
        foreach (var gone in _leaving)
            gone.RosterPlace = -1;
        _leaving.Clear();
        if (_gaps > 0 && _gaps >= _count / 8)
            CloseGaps();
        return new(_members, 0, _count);
    }

    void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _count; i++)
            if (_members[i] is { } member)
                _members[member.RosterPlace = kept++] = member;
        Array.Clear(_members, kept, _count - kept);
        (_count, _gaps) = (kept, 0);
    }
}
