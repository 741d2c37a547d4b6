namespace Tarnwick.Game;

/// <summary>Takes a pulled pickup out of the world and starts its flight to the hero.</summary>
public sealed class PullStartSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.Pulled)
{
    protected override bool Filter(GameEntity entity) =>
        entity is { gettingPulled: true, hasView: true, hasPosition: true, hasPhysicsGO: true };

    protected override void Execute(GameEntity pickup)
    {
        var position = pickup.position.value;
        pickup.ReplaceLastPosition(position);
        pickup.RemovePosition();

        AddPhysicsObject.ReleasePhysicsGO(pickup);

        PickupFlight.Of(pickup).Begin(position - Hero.position.value, Now, spins: !pickup.isChest);
    }
}
