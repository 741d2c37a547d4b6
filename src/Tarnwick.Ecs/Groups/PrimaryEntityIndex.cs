/*
 * Keeps a dictionary from key to entity in step with a group by watching it. A second dictionary
 * remembers the key under which each entity was filed, so removal never has to compute it again.
 * Both change together in Add and Remove.
 */
namespace Tarnwick.Ecs;

/// <summary>Finds a group's member by a key that no two members share.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : IGroupWatcher
    where TEntity : Entity
    where TKey : notnull
{
    readonly Func<TEntity, TKey> _keyOf;
    readonly Dictionary<TKey, TEntity> _entities = [];

    // The component that held the key is gone by the time an entity leaves.
    readonly Dictionary<int, TKey> _keysByNumber = [];

    public PrimaryEntityIndex(string name, Group<TEntity> group, Func<TEntity, TKey> keyOf)
    {
        Name = name;
        _keyOf = keyOf;
        foreach (var entity in group)
            Add(entity);
        // Subscribing reports only later changes, so the present members are added first.
        group.Subscribe(this);
    }

    public string Name { get; }

    public TEntity? Find(TKey key) => _entities.TryGetValue(key, out var entity) ? entity : null;

    void IGroupWatcher.Entered(Entity entity) => Add((TEntity)entity);

    void IGroupWatcher.Left(Entity entity) => Remove(entity);

    bool IGroupWatcher.SeesReplacements => true;

    void IGroupWatcher.Reserve(int entities)
    {
        _entities.EnsureCapacity(entities);
        _keysByNumber.EnsureCapacity(entities);
    }

    void IGroupWatcher.Replaced(Entity entity)
    {
        // Removal goes first and uses the remembered key: when a key changes from 5 to 7, 5 is
        // freed before 7 is claimed. With an unchanged key, adding first would collide with the
        // entity itself.
        Remove(entity);
        Add((TEntity)entity);
    }

    void Add(TEntity entity)
    {
        var key = _keyOf(entity);
        if (!_entities.TryAdd(key, entity))
        {
            throw new EcsException(
                $"Cannot index {entity} under {Name} {key}!",
                $"That key already belongs to {_entities[key]}."
            );
        }

        _keysByNumber[entity.Number] = key;
    }

    void Remove(Entity entity)
    {
        if (_keysByNumber.Remove(entity.Number, out var key))
            _entities.Remove(key);
    }
}
