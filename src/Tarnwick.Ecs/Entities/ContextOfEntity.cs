using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>A context with its entity type: hands out entities, groups and collectors.</summary>
public class Context<TEntity>(ContextInfo info, Func<TEntity> newEntity) : Context(info)
    where TEntity : Entity
{
    readonly Dictionary<Matcher, Group<TEntity>> _groups = [];
    readonly Group<TEntity>?[] _uniques = new Group<TEntity>?[info.ComponentNames.Count];

    public TEntity CreateEntity() => Unsafe.As<TEntity>(Create());

    /// <summary>A new array of the living entities, oldest first.</summary>
    [TestHook("Every living entity, so that a test can look at all that a run made.")]
    public TEntity[] GetEntities() => Alive.ToArray<TEntity>();

    /// <summary>
    /// The one group for this matcher and all that equal it. Ask once, in a constructor. A group made after the
    /// context made room for a crowd gets room for it too, as the groups made before did.
    /// </summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher) => GetGroup(matcher, roomForCrowd: true);

    Group<TEntity> GetGroup(Matcher<TEntity> matcher, bool roomForCrowd)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            if (group.AskedAfterReset != Resets)
                ListAfresh(group);
            return group;
        }

        group = new Group<TEntity>(matcher, Groups) { AskedAfterReset = Resets };
        _groups.Add(matcher, group);
        if (roomForCrowd && Reserved > 0)
            group.Reserve(Reserved);
        // Walked in place: a group first asked for in play must not copy out every living entity to find its own.
        var alive = new Group<TEntity>.Enumerator(Alive);
        try
        {
            while (alive.MoveNext())
            {
                if (matcher.Matches(alive.Current))
                    group.Enter(alive.Current);
            }
        }
        finally
        {
            alive.Dispose();
        }

        return group;
    }

    /// <summary>
    /// A group outlives its run, as the contexts play one run after another, and lists those who came in this one in
    /// the order they came. The first time this run asks for it, it lists them as a group made now would, in the order
    /// they were made, so that a later run sees its groups as the first does. A group first asked for while it is being
    /// walked keeps the order they came in for the rest of this run.
    /// </summary>
    void ListAfresh(Group<TEntity> group)
    {
        // Marked as asked whether or not it can be relisted now: the mark spares every later ask the check.
        group.AskedAfterReset = Resets;
        if (!group.ForgetOrder())
            return;
        var alive = new Group<TEntity>.Enumerator(Alive);
        try
        {
            while (alive.MoveNext())
            {
                if (alive.Current.Groups[group.Id])
                    group.Relist(alive.Current);
            }
        }
        finally
        {
            alive.Dispose();
        }
    }

    /// <summary>Collects entities that come to match, or have a matched component replaced.</summary>
    public Collector<TEntity> OnAdded(Matcher<TEntity> matcher) => new Collector<TEntity>(this).OrAdded(matcher);

    /// <summary>Collects entities that stop matching (also by dying), or have a matched component replaced.</summary>
    public Collector<TEntity> OnRemoved(Matcher<TEntity> matcher) => new Collector<TEntity>(this).OrRemoved(matcher);

    /// <summary>Collects entities that stop matching (also by dying), and none that only have a component replaced.</summary>
    public Collector<TEntity> OnLeft(Matcher<TEntity> matcher) => new Collector<TEntity>(this).OrLeft(matcher);

    /// <summary>The entity that holds a unique component, or null.</summary>
    protected TEntity? FindHolder(int index) => (_uniques[index] ?? WatchUnique(index)).GetSingleEntity();

    protected TEntity GetHolder(int index) =>
        FindHolder(index)
        ?? throw new EcsException(
            $"{this} has no entity with {Info.ComponentTypes[index].Name}!",
            $"Test has{Info.ComponentNames[index]} first."
        );

    /// <summary>A new entity for a unique component that nothing holds yet.</summary>
    protected TEntity CreateHolder(int index)
    {
        if (FindHolder(index) is null)
            return CreateEntity();

        var name = Info.ComponentNames[index];
        throw new EcsException(
            $"Could not set {name}!\n{this} already has an entity with {Info.ComponentTypes[index].Name}!",
            $"You should check if the context already has a {char.ToLowerInvariant(name[0])}{name[1..]}Entity "
                + $"before setting it or use context.Replace{name}()."
        );
    }

    private protected override Entity NewEntity() => newEntity();

    // A unique component's group holds one entity at most, and is mostly first asked for in play: room for a crowd
    // would be made then, in a frame, for nothing.
    Group<TEntity> WatchUnique(int index) =>
        _uniques[index] = GetGroup(Matcher<TEntity>.ForComponent(index, Info.ComponentNames), roomForCrowd: false);
}
