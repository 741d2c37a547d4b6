using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>
/// Remembers, once each and in order, the entities that entered or left some groups. An entity stays collected,
/// and is not recycled, whatever happens to it afterwards.
/// </summary>
public sealed class Collector<TEntity>
    where TEntity : Entity
{
    readonly Context<TEntity> _context;
    readonly EntitySet _collected = new();
    readonly List<Trigger> _triggers = [];

    internal Collector(Context<TEntity> context) => _context = context;

    public int Count => _collected.Count;

    /// <summary>Told how many entities to make room for, as the context makes them ahead.</summary>
    internal event Action<int>? Reserving;

    /// <summary>Also collects what <see cref="Context{TEntity}.OnAdded"/> would.</summary>
    public Collector<TEntity> OrAdded(Matcher<TEntity> matcher) => Watch(matcher, Change.Added, replacements: true);

    /// <summary>Also collects what <see cref="Context{TEntity}.OnRemoved"/> would.</summary>
    public Collector<TEntity> OrRemoved(Matcher<TEntity> matcher) => Watch(matcher, Change.Removed, replacements: true);

    /// <summary>Also collects what <see cref="Context{TEntity}.OnLeft"/> would.</summary>
    public Collector<TEntity> OrLeft(Matcher<TEntity> matcher) => Watch(matcher, Change.Removed, replacements: false);

    [TestHook("What the collector has gathered, so that a test can read it without a system.")]
    public TEntity[] GetEntities() => _collected.ToArray<TEntity>();

    public void Clear()
    {
        while (Take() is { } entity)
            entity.LetGo();
    }

    /// <summary>Stops collecting for good, and lets go of what was collected.</summary>
    public void Deactivate()
    {
        foreach (var trigger in _triggers)
            trigger.Group.Unsubscribe(trigger);
        _triggers.Clear();
        Clear();
    }

    /// <summary>Moves every entity to the list, oldest first. They stay held: the caller must let go of them.</summary>
    internal void TakeAll(List<TEntity> list) => _collected.MoveTo(list);

    /// <summary>Removes the oldest entity, which stays held: the caller must let go of it.</summary>
    internal TEntity? Take()
    {
        var entity = _collected.First;
        if (entity is not null)
            _collected.Remove(entity);
        return Unsafe.As<TEntity?>(entity);
    }

    Collector<TEntity> Watch(Matcher<TEntity> matcher, Change change, bool replacements)
    {
        var trigger = new Trigger(_context.GetGroup(matcher), change, replacements, this);
        _triggers.Add(trigger);
        trigger.Group.Subscribe(trigger);
        return this;
    }

    void Reserve(int entities)
    {
        // Every entity may be collected at once: a wave's dead all leave in one frame.
        _collected.Reserve(entities, entities);
        Reserving?.Invoke(entities);
    }

    sealed class Trigger(Group group, Change change, bool replacements, Collector<TEntity> collector) : IGroupWatcher
    {
        readonly EntitySet _collected = collector._collected;

        public Group Group => group;

        public bool SeesReplacements => replacements;

        public void Entered(Entity entity)
        {
            if (change == Change.Added)
                Collect(entity);
        }

        public void Left(Entity entity)
        {
            if (change == Change.Removed)
                Collect(entity);
        }

        // A replacement is a removal followed by an addition, so it sets off either kind, unless it is told not to.
        public void Replaced(Entity entity)
        {
            if (replacements)
                Collect(entity);
        }

        public void Reserve(int entities) => collector.Reserve(entities);

        void Collect(Entity entity)
        {
            if (_collected.Contains(entity))
                return;
            entity.Hold();
            _collected.Add(entity);
        }
    }
}
