namespace Tarnwick.Game;

/// <summary>Counts a collected chest. The slot machine opens it.</summary>
public sealed class ChestHitSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Pulled, GameMatcher.Chest, GameMatcher.Destroyed))
{
    protected override void Execute(GameEntity chest)
    {
        chest.isStopTracking = true;
        chest.PlaySound("ChestClip");
        State.ReplaceTotalCollectedChest(State.totalCollectedChest.value + 1);
    }
}
