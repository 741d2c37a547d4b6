namespace Tarnwick.Ecs;

/// <summary>The base of the generated systems that turn a component's changes into calls on listeners.</summary>
/// <param name="toldFields">Whether a call passes on the watched component's fields.</param>
public abstract class EventSystem<TEntity, TListener>(
    Context<TEntity> context,
    EventScope scope,
    Change change,
    int watchedIndex,
    int listenerIndex,
    bool toldFields
) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    readonly Group<TEntity>? _listeners =
        scope == EventScope.Any ? context.GetGroup(MatcherOf(context, listenerIndex)) : null;
    readonly List<TListener> _listenerBuffer = [];

    /// <param name="component">The watched component; null for a removal.</param>
    protected abstract void Call(TListener listener, TEntity entity, IComponent? component);

    protected sealed override Collector<TEntity> GetTrigger(Context<TEntity> world) =>
        change == Change.Added
            ? world.OnAdded(MatcherOf(world, watchedIndex))
            : world.OnRemoved(MatcherOf(world, watchedIndex));

    protected sealed override bool Filter(TEntity entity) =>
        entity.HasComponent(watchedIndex) == (change == Change.Added)
        && (_listeners is not null || entity.HasComponent(listenerIndex));

    protected sealed override void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (CanStillReport(entity))
                Report(entity);
        }
    }

    // Every entity that passed the filter is reported, even if an earlier listener of the pass has changed it since,
    // as long as what the call reads is still there: the component's fields, and a self-event's own listeners.
    bool CanStillReport(TEntity entity) =>
        (!toldFields || entity.HasComponent(watchedIndex))
        && (_listeners is not null || entity.HasComponent(listenerIndex));

    static Matcher<TEntity> MatcherOf(Context<TEntity> world, int index) =>
        Matcher<TEntity>.ForComponent(index, world.Info.ComponentNames);

    void Report(TEntity entity)
    {
        var component = entity.FindComponent(watchedIndex);
        if (_listeners is null)
        {
            CallListenersOn(entity, entity, component);
            return;
        }

        foreach (var holder in _listeners)
            CallListenersOn(holder, entity, component);
    }

    void CallListenersOn(TEntity holder, TEntity entity, IComponent? component)
    {
        // A copy, because a listener may register another.
        _listenerBuffer.Clear();
        _listenerBuffer.AddRange(((ListenerComponent<TListener>)holder.FindComponent(listenerIndex)!).value);
        foreach (var listener in _listenerBuffer)
            Call(listener, entity, component);
    }
}
