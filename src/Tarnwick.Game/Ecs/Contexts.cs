namespace Tarnwick.Game;

/// <summary>The four contexts of a run. They live as long as the process, and are emptied between runs.</summary>
public sealed class Contexts
{
    /// <summary>The name of the entity indices by id.</summary>
    public const string Id = "Id";

    public Contexts() => InitializeEntityIndices();

    public static Contexts sharedInstance { get; } = new();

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
