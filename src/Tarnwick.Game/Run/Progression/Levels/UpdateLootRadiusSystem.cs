namespace Tarnwick.Game;

/// <summary>Resizes the gems' triggers: it is they that reach for the hero.</summary>
public sealed class UpdateLootRadiusSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Player, GameMatcher.LootRadius))
{
    readonly Group<GameEntity> _gems = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Xp, GameMatcher.PhysicsGO));

    protected override void Execute(GameEntity hero)
    {
        var scale = Vec3.One * (1 + hero.lootRadius.value / 100);
        foreach (var gem in _gems)
            gem.physicsGO.gameObject.LocalScale = scale;
    }
}
