namespace Tarnwick.Game;

/// <summary>The four contexts of a run. Each world has its own, emptied between the runs that it plays.</summary>
public sealed class Contexts
{
    /// <summary>The name of the entity indices by id.</summary>
    public const string Id = "Id";

    public Contexts() => InitializeEntityIndices();

    /// <summary>The current world's, made the first time that it asks.</summary>
    public static Contexts sharedInstance => World.Sole<Contexts>.Value ?? (World.Sole<Contexts>.Value = new());

    public ConfigContext config { get; } = new();
    public GameContext game { get; } = new();
    public GameStateContext gameState { get; } = new();
    public InputContext input { get; } = new();

    public Context[] allContexts => [config, game, gameState, input];

    /// <summary>Fails while anything retains an entity: deactivate the reactive systems and unlink first.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }

    void InitializeEntityIndices()
    {
        game.ById = new(Id, game.GetGroup(GameMatcher.Id), entity => entity.id.value);
        gameState.ById = new(Id, gameState.GetGroup(GameStateMatcher.Id), entity => entity.id.value);
    }
}
