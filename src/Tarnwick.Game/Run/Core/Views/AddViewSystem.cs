namespace Tarnwick.Game;

/// <summary>Builds an entity's view: a root that is moved about, and under it a pooled visual that is turned.</summary>
public sealed class AddViewSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    static readonly Quat FacingLeft = Quat.LookRotation(Vec3.Left, Vec3.Back);
    static readonly Quat FacingRight = Quat.LookRotation(Vec3.Right, Vec3.Back);

    /// <summary>
    /// The bare root that a visual hangs from. Roots have a pool of their own, for hundreds come and go; while in use
    /// they bear their entity's template name.
    /// </summary>
    public const string RootPath = "Views/Root";

    static AddViewSystem() =>
        Template.Define(RootPath, () => new SceneObject { Behaviours = [new EntityLink(), new ViewRoot()] });

    readonly GameContext _game = contexts.game;
    readonly SceneObject _viewContainer = GameController.CreateContainer("Game Views");
    readonly Dictionary<string, string> _paths = [];

    /// <summary>Where the visual of anything but an enemy, a wall or the ground is found.</summary>
    public static string GetVisualPath(string name) => $"VisualPrefabs/Other/{name}Visual";

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.Prefab);

    protected override bool Filter(GameEntity entity) => entity.hasPrefab && !entity.hasView && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        // Once for the batch: the pools are the world's, and a look-up costs a little for each entity.
        var pools = PoolManager.instance;
        foreach (var entity in entities)
        {
            var visual = pools.Instantiate(GetPath(entity), ignorePool: entity.isBossSkill);
            var references = visual.Get<VisualReferences>();
            Mount(pools, entity, visual);
            if (references is not null)
                AddReferences(entity, references);
            if (entity.isEnemy)
                PrepareEnemy(entity, references?.renderer);
            Entrances.Play(entity);
            Dress(entity, visual, references);

            // A boss is shown by its entrance smash, as it lands.
            if (!entity.isBoss)
                visual.Active = true;
            if (entity.isEnemy)
                BreakStep(references);
        }
    }

    string GetPath(GameEntity entity)
    {
        var name = entity.prefab.name;
        if (entity.isEnemy || entity.isGroundChunk || entity.isWall)
            return name;
        if (!_paths.TryGetValue(name, out var path))
            _paths[name] = path = GetVisualPath(name);
        return path;
    }

    void Mount(PoolManager pools, GameEntity entity, SceneObject visual)
    {
        var root = pools.InstantiateAfresh(RootPath);
        root.Name = entity.prefab.name;
        root.Link(entity);
        root.Parent = entity.isFrostShield ? _game.playerEntity.view.gameObject : _viewContainer;
        root.Active = true;
        root.Position = entity.position.value;
        if (entity.hasRotation)
            root.LookAt(entity.rotation.value * 10000, Vec3.Back);

        visual.Parent = root;
        visual.LocalPosition = Vec3.Zero;
        if (entity.isWall || (entity.isMeteor && entity.isBurningBlast))
            visual.LocalRotation = Quat.Identity;
        else if (entity.isThunderstorm && entity.isTornado)
            visual.Rotation = FacingRight;
        else if (!entity.isGroundChunk)
            visual.LocalRotation = FacingLeft;

        entity.AddView(root);
        entity.AddVisual(visual);
    }

    static void AddReferences(GameEntity entity, VisualReferences references)
    {
        entity.AddVisualReferences(references);
        if (references.renderer is { } renderer)
            entity.AddRenderer(renderer);
        if (references.animator is { } animator)
            entity.AddAnimator(animator);
        if (references.bakedAnimator is { } baked)
            entity.AddBakedAnimator(baked);

        // These three keep the lines that they were authored with.
        if (
            references.lineRenderers is not { } lines
            || entity.isEnemyLaser
            || entity.isArcaneBeam
            || entity.isFrostBeam
        )
            return;
        foreach (var line in lines)
            line.PointCount = 0;
        entity.AddLineRenderer(lines);
    }

    void PrepareEnemy(GameEntity enemy, SpriteView? renderer)
    {
        if (renderer is not null)
        {
            // It went back to the pool in the flash of its last death.
            renderer.Flash = 0;
            enemy.AddMaterialPropertyBlock(renderer);
        }
        enemy.ReplaceEmission(0);
        if (_game.isFreezeBuff && !enemy.isBoss)
            enemy.isFrozen = true;
    }

    void Dress(GameEntity entity, SceneObject visual, VisualReferences? references)
    {
        if (entity.isChannelLightning)
        {
            entity.AddHitEffectObject(visual.Children[0].Children[1]);
            // It is still where its last channel left it.
            entity.hitEffectObject.value.Active = false;
        }
        else if (entity.isEnemyRangeLaser)
            entity.AddHitEffectObject(visual.Children[0]);

        if (entity.isFrostOrbs)
        {
            foreach (var emitter in references?.particleSystems ?? [])
            {
                if (emitter.Space == ParticleSpace.Custom)
                    emitter.CustomSpace = _game.playerEntity.view.gameObject;
            }
        }

        // A shrine or a boss ring that is not tracked has been used up.
        if (entity.isBlessingShrine && !entity.gettingTracked)
        {
            visual.Children[1].Active = false;
            references?.renderer?.Saturation = 0;
        }
        if (entity is { isBossEncounter: true, hasEndTime: false, isBoss: false, gettingTracked: false })
        {
            visual.Children[2].LocalScale = Vec3.One;
            visual.Children[1].Active = false;
        }
    }

    /// <summary>Keeps enemies of one kind from bobbing in unison.</summary>
    static void BreakStep(VisualReferences? references)
    {
        references?.animator?.Restart(Rng.Effects.Value);
        references?.bakedAnimator?.Restart(Rng.Effects.Value);
    }
}
