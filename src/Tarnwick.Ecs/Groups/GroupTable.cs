namespace Tarnwick.Ecs;

/// <summary>Routes a change of one component to the groups that name it, and to no others.</summary>
sealed class GroupTable(int totalComponents)
{
    const int NoGate = -1;

    readonly List<Group> _byId = [];
    readonly Entrances[] _including = NoEntrances(totalComponents);
    readonly Entrances[] _excluding = NoEntrances(totalComponents);

    // The same groups by id. An entity is in few groups, so those that it may have to leave are found among its own.
    readonly BitSet[] _includingIds = NoIds(totalComponents);
    readonly BitSet[] _excludingIds = NoIds(totalComponents);

    // A replacement changes no membership, so it only concerns groups that something watches for it.
    readonly Route[][] _watched = NoRoutes(totalComponents);

    public int Count => _byId.Count;

    public IReadOnlyList<Group> All => _byId;

    public int Register(Group group)
    {
        var id = _byId.Count;
        _byId.Add(group);
        foreach (var index in Included(group))
        {
            _including[index].Add(RouteFor(group, id, index));
            _includingIds[index].Add(id);
        }

        foreach (var index in group.Matcher.None)
        {
            _excluding[index].Add(RouteFor(group, id, index));
            _excludingIds[index].Add(id);
        }

        return id;
    }

    public void Watch(Group group)
    {
        foreach (var index in Included(group))
            _watched[index] = [.. _watched[index], RouteFor(group, group.Id, index)];
    }

    public void Unwatch(Group group)
    {
        foreach (var index in Included(group))
            _watched[index] = Array.FindAll(_watched[index], route => route.Group != group);
    }

    public void Added(Entity entity, int index)
    {
        Leave(_excludingIds[index], entity);
        _including[index].Enter(entity);
    }

    public void Removed(Entity entity, int index)
    {
        Leave(_includingIds[index], entity);
        _excluding[index].Enter(entity);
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

    static Route RouteFor(Group group, int id, int index) =>
        new(group, id, group.Matcher.All.FirstOrDefault(other => other != index, NoGate));

    static IEnumerable<int> Included(Group group) => group.Matcher.All.Union(group.Matcher.Any);

    static Route[][] NoRoutes(int count) => [.. Enumerable.Repeat(Array.Empty<Route>(), count)];

    static Entrances[] NoEntrances(int count) => [.. Enumerable.Range(0, count).Select(_ => new Entrances())];

    static BitSet[] NoIds(int count) => [.. Enumerable.Range(0, count).Select(_ => new BitSet(0))];

    /// <summary>
    /// The gate is one more component that the group requires. Dozens of groups name a common component, and the
    /// gate turns most of them down without a visit to the group.
    /// </summary>
    readonly record struct Route(Group Group, int GroupId, int Gate);

    /// <summary>
    /// The groups that a change of one component may let an entity into, kept by gate. Only the gates that the entity
    /// has are visited, found by comparing sets word by word: a contact that becomes a projectile would otherwise
    /// turn down a hundred spell groups one at a time.
    /// </summary>
    sealed class Entrances
    {
        readonly Dictionary<int, Route[]> _byGate = [];
        Route[] _ungated = [];
        BitSet _gates = new(0);

        public void Add(Route route)
        {
            if (route.Gate == NoGate)
            {
                _ungated = [.. _ungated, route];
                return;
            }

            _gates.Add(route.Gate);
            _byGate[route.Gate] = [.. _byGate.GetValueOrDefault(route.Gate, []), route];
        }

        public void Enter(Entity entity)
        {
            foreach (ref readonly var route in _ungated.AsSpan())
                Enter(route, entity);
            foreach (var gate in entity.Components.AlsoIn(_gates))
            {
                foreach (ref readonly var route in _byGate[gate].AsSpan())
                    Enter(route, entity);
            }
        }

        static void Enter(in Route route, Entity entity)
        {
            if (!entity.Groups[route.GroupId] && route.Group.Matcher.Matches(entity))
                route.Group.Enter(entity);
        }
    }
}
