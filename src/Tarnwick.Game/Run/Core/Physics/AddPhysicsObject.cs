namespace Tarnwick.Game;

/// <summary>
/// Gives an entity the body and collider of its physics template, sized to the entity. They come from the template's
/// pool, for spells and gems come and go by the hundred, and go back to it with <see cref="ReleasePhysicsGO"/>.
/// </summary>
public sealed class AddPhysicsObject(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>Enough for a swarm or a runner to shoulder its way through the crowd.</summary>
    const float ChargingMass = 10;

    /// <summary>The container's list of bodies grew to this in play in each of the ten stages, and never past it.</summary>
    const int BodiesAtOnce = 2048;

    readonly SceneObject _container = Container();

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.PhysicsPrefab);

    protected override bool Filter(GameEntity entity) =>
        entity.hasPhysicsPrefab && entity.hasPosition && !entity.hasPhysicsGO;

    protected override void Execute(List<GameEntity> entities)
    {
        // Once for the batch: the pools are the world's, and a look-up costs a little for each entity.
        var pools = PoolManager.instance;
        foreach (var entity in entities)
        {
            if (entity.isProjectile && !entity.hasId)
                entity.AddId(entity.CreationIndex);

            var instance = pools.InstantiateAfresh(entity.physicsPrefab.name);
            Pose(entity, instance);
            entity.AddPhysicsGO(instance);
            if (instance.Get<Body>() is { } body)
                AddBody(entity, body);
            if (instance.Get<Collider>() is { } collider)
                AddCollider(entity, collider);
            instance.Link(entity);
            instance.Spawn(_container);
            instance.Active = true;
        }
    }

    /// <summary>Hands the entity's physics object back to its pool, and lets go of its body and collider with it.</summary>
    public static void ReleasePhysicsGO(GameEntity entity)
    {
        var instance = entity.physicsGO.gameObject;
        instance.Unlink();
        PoolManager.instance.DestroyObject(instance);
        entity.RemovePhysicsGO();
        if (entity.hasRigidbody)
            entity.RemoveRigidbody();
        if (entity.hasCollider)
            entity.RemoveCollider();
    }

    static SceneObject Container()
    {
        var container = GameController.CreateContainer("Physics Objects");
        container.ReserveChildren(BodiesAtOnce);
        return container;
    }

    void Pose(GameEntity entity, SceneObject instance)
    {
        instance.LocalPosition = entity.position.value;
        if (entity.isXp)
            instance.LocalScale = Vec3.One * (1 + contexts.game.playerEntity.lootRadius.value / 100);
        else if (entity.hasSize)
            instance.LocalScale *= entity.size.value;
        if (entity.hasRotation)
            instance.LocalRotation = Quat.Euler(0, 0, entity.rotation.value.XY.Angle + 90);
    }

    static void AddBody(GameEntity entity, Body body)
    {
        if (entity.isSwarm || entity.isRunner1 || entity.isRunner2)
            body.Mass = ChargingMass;
        else if (entity.hasMass)
            body.Mass = entity.mass.value;
        entity.AddRigidbody(body);
    }

    static void AddCollider(GameEntity entity, Collider collider)
    {
        if (entity.hasRadius && collider is CircleCollider circle)
            circle.Radius = entity.radius.value;

        // A pickup cannot be taken before it has appeared, nor a guarded chest before it is won.
        if (entity.hasSpawnAnimation)
            collider.Enabled = false;
        else if (entity.isGuardianEncounter && entity.isChest == entity.isActive)
            collider.Enabled = entity.isChest;
        entity.AddCollider(collider);
    }
}
