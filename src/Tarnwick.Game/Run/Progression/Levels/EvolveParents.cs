namespace Tarnwick.Game;

/// <summary>Finds the two base spells behind an evolution.</summary>
public static class EvolveParents
{
    public static (GameEntity First, GameEntity Second) ParentsOf(this GameContext game, GameEntity evolution)
    {
        var links = evolution.evolveLinks.value;
        return (game.GetEntityWithId(links.x)!, game.GetEntityWithId(links.y)!);
    }
}
