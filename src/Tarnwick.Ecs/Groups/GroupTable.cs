namespace Tarnwick.Ecs;

/// <summary>Routes a change of one component to the groups that name it, and to no others.</summary>
sealed class GroupTable(int totalComponents)
{
    const int NoGate = -1;

    readonly List<Group> _byId = [];
    readonly Route[][] _including = NoRoutes(totalComponents);
    readonly Route[][] _excluding = NoRoutes(totalComponents);

    // The same groups by id. An entity is in few groups, so those that it may have to leave are found among its own.
    readonly BitSet[] _includingIds = NoIds(totalComponents);
    readonly BitSet[] _excludingIds = NoIds(totalComponents);

    // A replacement changes no membership, so it only concerns groups that something watches.
    readonly Route[][] _watched = NoRoutes(totalComponents);

    public int Count => _byId.Count;

    public int Register(Group group)
    {
        var id = _byId.Count;
        _byId.Add(group);
        AddRoutes(_including, Included(group), group, id);
        AddRoutes(_excluding, group.Matcher.None, group, id);
        foreach (var index in Included(group))
            _includingIds[index].Add(id);
        foreach (var index in group.Matcher.None)
            _excludingIds[index].Add(id);
        return id;
    }

    public void Watch(Group group) => AddRoutes(_watched, Included(group), group, group.Id);

    public void Unwatch(Group group)
    {
        foreach (var index in Included(group))
            _watched[index] = Array.FindAll(_watched[index], route => route.Group != group);
    }

    public void Added(Entity entity, int index)
    {
        Leave(_excludingIds[index], entity);
        Enter(_including[index], entity);
    }

    public void Removed(Entity entity, int index)
    {
        Leave(_includingIds[index], entity);
        Enter(_excluding[index], entity);
    }

    public void Replaced(Entity entity, int index)
    {
        foreach (ref readonly var route in _watched[index].AsSpan())
        {
            if (entity.Groups[route.GroupId])
                route.Group.Replaced(entity);
        }
    }

    public void LeaveAll(Entity entity)
    {
        foreach (var id in entity.Groups)
            _byId[id].Leave(entity);
    }

    static void Enter(ReadOnlySpan<Route> routes, Entity entity)
    {
        foreach (ref readonly var route in routes)
        {
            if (route.Gate != NoGate && !entity.HasComponent(route.Gate))
                continue;
            if (!entity.Groups[route.GroupId] && route.Group.Matcher.Matches(entity))
                route.Group.Enter(entity);
        }
    }

    /// <summary>In the order of the groups' ids, as they were registered.</summary>
    void Leave(in BitSet naming, Entity entity)
    {
        foreach (var id in entity.Groups.AlsoIn(naming))
        {
            var group = _byId[id];
            if (!group.Matcher.Matches(entity))
                group.Leave(entity);
        }
    }

    static void AddRoutes(Route[][] table, IEnumerable<int> indices, Group group, int id)
    {
        foreach (var index in indices)
        {
            var gate = group.Matcher.All.FirstOrDefault(other => other != index, NoGate);
            table[index] = [.. table[index], new Route(group, id, gate)];
        }
    }

    static IEnumerable<int> Included(Group group) => group.Matcher.All.Union(group.Matcher.Any);

    static Route[][] NoRoutes(int count) => [.. Enumerable.Repeat(Array.Empty<Route>(), count)];

    static BitSet[] NoIds(int count) => [.. Enumerable.Range(0, count).Select(_ => new BitSet(0))];

    /// <summary>
    /// The gate is one more component that the group requires. Dozens of groups name a common component, and the
    /// gate turns most of them down without a visit to the group.
    /// </summary>
    readonly record struct Route(Group Group, int GroupId, int Gate);
}
