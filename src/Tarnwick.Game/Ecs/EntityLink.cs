namespace Tarnwick.Game;

/// <summary>
/// Leads from a scene object back to its entity. It retains the entity, so that a late contact can never reach a
/// recycled one.
/// </summary>
public sealed class EntityLink : Behaviour
{
    GameEntity? _entity;

    public GameEntity? Entity => _entity;

    public void Link(GameEntity entity)
    {
        if (_entity is not null)
            throw new EcsException($"Cannot link {Owner} to {entity}!", $"It is still linked to {_entity}.");
        entity.Retain(this);
        _entity = entity;
    }

    public void Unlink()
    {
        _entity?.Release(this);
        _entity = null;
    }

    protected override void OnDestroy() => Unlink();
}

/// <summary>Links without the need to handle the behaviour.</summary>
public static class EntityLinkExtensions
{
    extension(SceneObject sceneObject)
    {
        public GameEntity? LinkedEntity => sceneObject.Get<EntityLink>()?.Entity;

        public void Link(GameEntity entity) =>
            (sceneObject.Get<EntityLink>() ?? sceneObject.Add<EntityLink>()).Link(entity);

        public void Unlink() => sceneObject.Get<EntityLink>()?.Unlink();
    }
}
