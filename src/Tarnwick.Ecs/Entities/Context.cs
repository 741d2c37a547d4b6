namespace Tarnwick.Ecs;

/// <summary>A world of entities: creates, recycles and resets them.</summary>
public abstract class Context
{
    readonly List<Entity> _everMade = [];
    Pool<Entity> _reusable;
    int _nextCreationIndex;

    private protected Context(ContextInfo info)
    {
        Info = info;
        TotalComponents = info.ComponentNames.Count;
        Groups = new GroupTable(TotalComponents);
        Pools = new Pool<IComponent>[TotalComponents];
    }

    public ContextInfo Info { get; }
    public int TotalComponents { get; }

    /// <summary>How many entities are alive.</summary>
    public int Count => Alive.Count;

    internal GroupTable Groups { get; }

    /// <summary>By component index, the instances that have left this context's entities, for any of them to take.</summary>
    internal Pool<IComponent>[] Pools { get; }
    private protected EntitySet Alive { get; } = new();

    /// <summary>
    /// Destroys every entity and starts creation indices again at 0. Groups, recycled entities and the component pools
    /// stay, so the next world takes up the instances of the last one.
    /// </summary>
    public void Reset()
    {
        while (Alive.First is { } entity)
            entity.Destroy();

        var retained = _everMade.Where(entity => entity.RetainCount > 0).ToList();
        if (retained.Count > 0)
        {
            throw new EcsException(
                $"{this} was reset while entities are still retained: {string.Join(", ", retained)}!",
                "Deactivate the reactive systems and release every entity before resetting."
            );
        }

        _nextCreationIndex = 0;
    }

    public override string ToString() => Info.Name;

    internal void Destroyed(Entity entity)
    {
        Alive.Remove(entity);
        Groups.LeaveAll(entity);
    }

    internal void Recycle(Entity entity) => _reusable.Return(entity);

    private protected abstract Entity NewEntity();

    private protected Entity Create()
    {
        var entity = _reusable.Take();
        if (entity is null)
        {
            entity = NewEntity();
            entity.Join(this, _everMade.Count);
            _everMade.Add(entity);
        }

        entity.Enable(_nextCreationIndex++);
        Alive.Add(entity);
        return entity;
    }
}
