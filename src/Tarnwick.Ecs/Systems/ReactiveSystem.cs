namespace Tarnwick.Ecs;

/// <summary>Acts on the entities that changed since its last turn. It collects from its construction on.</summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : Entity
{
    readonly Collector<TEntity> _collector;
    readonly List<TEntity> _held = [];
    readonly List<TEntity> _passed = [];

    protected ReactiveSystem(Context<TEntity> context) => _collector = GetTrigger(context);

    public void Execute()
    {
        if (_collector.Count == 0)
            return;

        try
        {
            _collector.TakeAll(_held);
            foreach (var entity in _held)
            {
                if (Filter(entity))
                    _passed.Add(entity);
            }

            if (_passed.Count > 0)
                Execute(_passed);
        }
        finally
        {
            foreach (var entity in _held)
                entity.LetGo();
            _held.Clear();
            _passed.Clear();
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
