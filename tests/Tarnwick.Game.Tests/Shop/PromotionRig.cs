namespace Tarnwick.Game.Tests.Shop;

/// <summary>Launches of one saved game, by a player who has come far enough for offers and events.</summary>
public static class PromotionRig
{
    public const int Stage = 2;

    public static MainPanel Main => MainPanel.instance;

    /// <param name="runs">Added to those already saved.</param>
    /// <param name="offers">Off, neither offers nor the piggy bank cover the menu.</param>
    public static GameDriver Launch(string? folder = null, double hoursLater = 0, int runs = 0, bool offers = false)
    {
        var options = new DriverOptions { DataFolder = folder };
        var game = GameDriver.StartMenu(
            new()
            {
                Stage = Stage,
                Offers = offers,
                Prepare = _ => Prepare(runs),
            },
            options with
            {
                Now = options.Now.AddHours(hoursLater),
            }
        );
        game.Run(1);
        return game;
    }

    public static void Prepare(int runs)
    {
        VeskaFramework.Settings.SetConfigValueFromRemote("dailyLoginEnabled", "false");
        GameDriver.CountRuns(Stage, runs);
    }
}
