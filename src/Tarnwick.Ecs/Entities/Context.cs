using System.Reflection;

namespace Tarnwick.Ecs;

/// <summary>A world of entities: creates, recycles and resets them.</summary>
public abstract class Context
{
    readonly List<Entity> _everMade = [];
    Pool<Entity> _reusable;
    int _nextCreationIndex;

    // By component index, once its pool is first emptied of old values.
    readonly FieldInfo[]?[] _referringFields;

    private protected Context(ContextInfo info)
    {
        Info = info;
        TotalComponents = info.ComponentNames.Count;
        Groups = new GroupTable(TotalComponents);
        Pools = new Pool<IComponent>[TotalComponents];
        SharedFlagsPooled = new int[TotalComponents];
        _referringFields = new FieldInfo[TotalComponents][];
    }

    public ContextInfo Info { get; }
    public int TotalComponents { get; }

    /// <summary>How many entities are alive.</summary>
    public int Count => Alive.Count;

    internal GroupTable Groups { get; }

    /// <summary>By component index, the instances that have left this context's entities, for any of them to take.</summary>
    internal Pool<IComponent>[] Pools { get; }

    /// <summary>
    /// By component index, how often a flag's pool holds its shared instance, the only one that it ever holds: a
    /// count says as much as a stack of one reference, and costs less.
    /// </summary>
    internal int[] SharedFlagsPooled { get; }

    /// <summary>How many entities the context has made room for, in itself and in its groups; 0 until it is asked.</summary>
    internal int Reserved { get; private set; }

    /// <summary>How many instances the pool of a component holds.</summary>
    internal int Pooled(int index) => Pools[index].Items.Length + SharedFlagsPooled[index];

    private protected EntitySet Alive { get; } = new();

    /// <summary>How many runs have ended: a group is listed afresh the first time a later run asks for it.</summary>
    private protected int Resets { get; private set; }

    /// <summary>
    /// Destroys every entity and starts creation indices again at 0. Groups, recycled entities and the component pools
    /// stay, so the next run takes up the instances of the last one, but without the objects they referred to.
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

        LetGoOfOldValues();
        _nextCreationIndex = 0;
        Resets++;
    }

    public override string ToString() => Info.Name;

    /// <summary>
    /// Empties the fields of the pooled instances that may refer to objects, such as the scene objects of a finished
    /// run. The bottom of a pool may go untaken for many worlds, and would keep each of them alive. Nobody sees the
    /// change: whoever takes an instance writes every field.
    /// </summary>
    void LetGoOfOldValues()
    {
        for (var index = 0; index < Pools.Length; index++)
        {
            var pooled = Pools[index].Items;
            if (pooled.IsEmpty)
                continue;
            var fields = _referringFields[index] ??= ReferringFields(Info.ComponentTypes[index]);
            foreach (var slot in pooled)
            {
                foreach (var field in fields)
                    field.SetValue(slot.Value, null);
            }
        }
    }

    static FieldInfo[] ReferringFields(Type component) =>
        Array.FindAll(
            component.GetFields(BindingFlags.Instance | BindingFlags.Public),
            field => MayRefer(field.FieldType)
        );

    // A primitive is a struct of one field of its own type.
    static bool MayRefer(Type type) =>
        !type.IsValueType
        || !type.IsPrimitive
            && !type.IsEnum
            && Array.Exists(
                type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic),
                field => MayRefer(field.FieldType)
            );

    internal void Destroyed(Entity entity)
    {
        Alive.Remove(entity);
        Groups.LeaveAll(entity);
    }

    internal void Recycle(Entity entity) => _reusable.Return(entity);

    /// <summary>
    /// Makes entities ahead until this many have ever been made, so that a crowd rising to that many allocates none
    /// of their slot arrays, nor room for them in the sets that hold them.
    /// </summary>
    public void Reserve(int entities)
    {
        while (_everMade.Count < entities)
        {
            var entity = NewEntity();
            entity.Join(this, _everMade.Count);
            _everMade.Add(entity);
            _reusable.Return(entity);
        }
        Alive.Reserve(entities, entities);
        Reserved = Math.Max(Reserved, entities);
        foreach (var group in Groups.All)
            group.Reserve(entities);
    }

    /// <summary>
    /// Makes ahead this many instances of a component that is not a flag, in its pool with room for them all, so that
    /// a crowd rising to that many allocates none, and neither does a wave of it that dies at once. Nobody sees the
    /// difference: whoever takes an instance writes every field.
    /// </summary>
    public void ReservePool(int component, int instances)
    {
        // A flag's pool is only a count: instances put there would never be handed out.
        if (Info.SharedFlags[component] is not null)
        {
            throw new EcsException(
                $"Cannot make instances of '{Info.ComponentNames[component]}' ahead!",
                "It is a flag, whose one shared instance serves every entity."
            );
        }
        var type = Info.ComponentTypes[component];
        Pools[component].Fill(instances, () => (IComponent)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// Takes up the creation index of an entity that would be destroyed unseen, in place of making it, so that every
    /// later entity has the index it would have had.
    /// </summary>
    public void PassOver() => _nextCreationIndex++;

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
