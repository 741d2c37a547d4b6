namespace Tarnwick.Game;

/// <summary>Lightning Aura grows with its level. The skill entity is itself the aura.</summary>
public sealed class LightningAuraSizeSystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.LightningAura, GameMatcher.Size).NoneOf(GameMatcher.Evolved)
    )
{
    protected override bool Filter(GameEntity aura) => aura.hasSize && aura.hasView && aura.hasPhysicsGO;

    protected override void Execute(GameEntity aura) => aura.Resize(aura.size.value);
}

/// <summary>Keeps the hero's aura centred on him.</summary>
public sealed class LightningAuraPositionSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _activeProjectiles = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.LightningAura, GameMatcher.Rigidbody)
    );

    public void Execute()
    {
        foreach (var aura in _activeProjectiles)
            aura.Follow(contexts.game.playerEntity.position.value);
    }
}
