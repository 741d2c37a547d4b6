namespace Tarnwick.Game;

/// <summary>Turns an id back into its entity, or into null once that entity has been destroyed.</summary>
public static class ContextsExtensions
{
    public static GameEntity? GetEntityWithId(this GameContext context, int value) => context.ById.Find(value);

    public static GameStateEntity? GetEntityWithId(this GameStateContext context, int value) =>
        context.ById.Find(value);
}

public sealed partial class GameContext
{
    internal PrimaryEntityIndex<GameEntity, int> ById { get; set; } = null!;
}

public sealed partial class GameStateContext
{
    internal PrimaryEntityIndex<GameStateEntity, int> ById { get; set; } = null!;
}
