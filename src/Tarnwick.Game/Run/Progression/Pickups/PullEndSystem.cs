namespace Tarnwick.Game;

/// <summary>Carries pulled pickups along with the hero, and ends each as it arrives. The hit systems react to that.</summary>
public sealed class PullEndSystem(Contexts contexts) : IExecuteSystem
{
    const float ArrivalDistance = 0.5f;

    readonly Group<GameEntity> _flying = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Pulled, GameMatcher.View).NoneOf(GameMatcher.Destroyed, GameMatcher.Position)
    );

    public void Execute()
    {
        foreach (var pickup in _flying)
            Fly(pickup, contexts.game.playerEntity.position.value, contexts.gameState.time.value);
    }

    static void Fly(GameEntity pickup, Vec3 hero, float now)
    {
        var flight = PickupFlight.Of(pickup);
        var offset = flight.OffsetAt(now);
        var hasArrived = offset.Length < ArrivalDistance;
        pickup.view.gameObject.Position = hero + offset;

        // The picture goes back to its pool upright.
        if (pickup.hasRenderer)
            pickup.renderer.value.Angle = hasArrived ? 0 : flight.AngleAt(now);
        if (hasArrived)
            pickup.gettingDestroyed = true;
    }
}
