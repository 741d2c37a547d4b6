namespace Tarnwick.Ecs;

/// <summary>Acts on the entities that changed since its last turn. It collects from its construction on.</summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    // Systems take their turns one at a time, so they share their lists: as long as a crowd once, not once a
    // system. A system run from within another's turn takes lists of its own.
    [ThreadStatic]
    static Stack<(List<TEntity> Held, List<TEntity> Passed)>? t_spare;

    readonly Collector<TEntity> _collector;

    protected ReactiveSystem(Context<TEntity> context)
    {
        _collector = GetTrigger(context);
        _collector.Reserving += Reserve;
    }

    static Stack<(List<TEntity> Held, List<TEntity> Passed)> Spare => t_spare ??= new();

    public void Execute()
    {
        if (_collector.Count == 0)
            return;

        var (held, passed) = Spare.TryPop(out var lists) ? lists : ([], []);
        try
        {
            _collector.TakeAll(held);
            foreach (var entity in held)
            {
                if (Filter(entity))
                    passed.Add(entity);
            }

            if (passed.Count > 0)
                Execute(passed);
        }
        finally
        {
            foreach (var entity in held)
                entity.LetGo();
            held.Clear();
            passed.Clear();
            Spare.Push((held, passed));
        }
    }

    static void Reserve(int entities)
    {
        if (Spare.Count == 0)
            Spare.Push(([], []));
        foreach (var (held, passed) in Spare)
        {
            held.Capacity = Math.Max(held.Capacity, entities);
            passed.Capacity = Math.Max(passed.Capacity, entities);
        }
    }

    public void Deactivate() => _collector.Deactivate();

    /// <summary>Called from the base constructor, before the body of a derived one.</summary>
    protected abstract Collector<TEntity> GetTrigger(Context<TEntity> context);

    /// <summary>Asked when the system runs; by then the entity may have changed again, or been destroyed.</summary>
    protected abstract bool Filter(TEntity entity);

    /// <summary>Changes made here are collected for the next turn.</summary>
    protected abstract void Execute(List<TEntity> entities);
}
