/*
 * Names the states of the game that a debug option can depend on, and tests them afresh on each
 * call. DebugOption.Attempt refuses to run while Lack returns a reason, and the option rows fade
 * by IsMet.
 */
namespace Tarnwick.Game;

/// <summary>What has to be up for a debug option to work.</summary>
public enum Needs
{
    /// <summary>
    /// Being the zero value, it also applies to an option that sets no need.
    /// </summary>
    Nothing,
    Profile,
    Menu,
    Run,
    MenuOrRun,
}

public static class NeedsExtensions
{
    static bool HasProfile => SaveLoadManager.instance?.playerData is not null;

    static bool InMenu =>
        NavMenuController.instance is { } menu
        && menu.Exists()
        && menu.IsSceneReady()
        && !SceneTransitionManager.instance.Owner.Active;

    /// <summary>
    /// A run that is still being set up, or is restarting, does not count.
    /// </summary>
    static bool InRun =>
        GameController.instance is { isInitialized: true, ready: true, restarting: false } run && run.Exists();

    public static bool IsMet(this Needs needs) => needs.Lack() is null;

    /// <summary>Says what is missing; null when nothing is.</summary>
    public static string? Lack(this Needs needs) =>
        needs switch
        {
            Needs.Profile when !HasProfile => "The profile has not loaded yet.",
            Needs.Menu when !InMenu => "This only works in the menu.",
            Needs.Run when !InRun => "This only works in a run.",
            Needs.MenuOrRun when !InMenu && !InRun => "This only works in the menu or in a run.",
            _ => null,
        };
}
