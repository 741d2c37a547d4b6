namespace Tarnwick.Ecs;

/// <summary>The live set of a context's entities that match a matcher, in the order in which they came to.</summary>
public abstract class Group
{
    readonly GroupTable _table;
    IGroupWatcher[] _watchers = [];
    int _replacementWatchers;

    private protected Group(Matcher matcher, GroupTable table)
    {
        Matcher = matcher;
        _table = table;
        Id = table.Register(this);
    }

    public Matcher Matcher { get; }
    public int Count => Members.Count;

    internal int Id { get; }
    private protected EntitySet Members { get; } = new();

    /// <summary>How many worlds its context had ended when it was last asked for.</summary>
    internal int AskedAfterReset { get; set; }

    /// <summary>Empties its list, keeping its members, unless someone walks it; see <see cref="Relist"/>.</summary>
    internal bool ForgetOrder() => Members.TryClear();

    /// <summary>Lists a member again, after <see cref="ForgetOrder"/>. Its watchers hear nothing: nobody came or left.</summary>
    internal void Relist(Entity member) => Members.Add(member);

    public override string ToString() => $"Group({Matcher})";

    internal void Enter(Entity entity)
    {
        entity.Groups.Add(Id);
        Members.Add(entity);
        foreach (var watcher in _watchers)
            watcher.Entered(entity);
    }

    internal void Leave(Entity entity)
    {
        entity.Groups.Remove(Id);
        Members.Remove(entity);
        foreach (var watcher in _watchers)
            watcher.Left(entity);
    }

    internal void Reserve(int entities)
    {
        Members.Reserve(entities, entities);
        foreach (var watcher in _watchers)
            watcher.Reserve(entities);
    }

    internal void Replaced(Entity entity)
    {
        foreach (var watcher in _watchers)
            watcher.Replaced(entity);
    }

    internal void Subscribe(IGroupWatcher watcher)
    {
        _watchers = [.. _watchers, watcher];
        if (watcher.SeesReplacements && ++_replacementWatchers == 1)
            _table.Watch(this);
    }

    internal void Unsubscribe(IGroupWatcher watcher)
    {
        _watchers = Array.FindAll(_watchers, other => other != watcher);
        if (watcher.SeesReplacements && --_replacementWatchers == 0)
            _table.Unwatch(this);
    }
}
