namespace Tarnwick.Engine;

/// <summary>A list that is cheap to leave and keeps its order, on which replaying a run from its seed depends.</summary>
/// <remarks>Kept in an array of its own, so that a step can share its members out between threads.</remarks>
sealed class Roster<T>
    where T : class
{
    T[] _members = new T[64];
    int _count;
    readonly HashSet<T> _leaving = [];

    public void Add(T member)
    {
        if (_leaving.Remove(member))
            return;
        if (_count == _members.Length)
            Array.Resize(ref _members, _count * 2);
        _members[_count++] = member;
    }

    public void Remove(T member) => _leaving.Add(member);

    public ArraySegment<T> Members()
    {
        if (_leaving.Count > 0)
        {
            var kept = 0;
            for (var i = 0; i < _count; i++)
                if (!_leaving.Contains(_members[i]))
                    _members[kept++] = _members[i];
            Array.Clear(_members, kept, _count - kept);
            _count = kept;
            _leaving.Clear();
        }
        return new(_members, 0, _count);
    }
}
