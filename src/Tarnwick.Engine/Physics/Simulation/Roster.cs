using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>A list that is cheap to leave and keeps its order, on which replaying a run from its seed depends.</summary>
sealed class Roster<T>
    where T : class
{
    readonly List<T> _members = [];
    readonly HashSet<T> _leaving = [];
    readonly Predicate<T> _isLeaving;

    public Roster() => _isLeaving = _leaving.Contains;

    public void Add(T member)
    {
        if (!_leaving.Remove(member))
            _members.Add(member);
    }

    public void Remove(T member) => _leaving.Add(member);

    public ReadOnlySpan<T> Members()
    {
        if (_leaving.Count > 0)
        {
            _members.RemoveAll(_isLeaving);
            _leaving.Clear();
        }
        return CollectionsMarshal.AsSpan(_members);
    }
}
