namespace Tarnwick.Playtest;

/// <summary>Where the real window's buttons are: the same game, headless, on the folder that the soak will use.</summary>
/// <param name="Controls">Every control of the menu's panels but Settings, in screen units.</param>
/// <param name="Play">The button that starts a run, where the earning is.</param>
/// <param name="Continue">The resume offer's answers.</param>
/// <param name="Acknowledge">The button of the dialog that tells of a damaged save.</param>
public sealed record ScoutReport(
    float[][] Controls,
    float[] Play,
    float[] Continue,
    float[] EndRun,
    float[] Acknowledge
)
{
    /// <summary>The controls of what a relaunch puts before the player, such as the day's reward.</summary>
    public float[][] Interruptions { get; init; } = [];

    /// <summary>The close buttons of those, which clear the way to the menu's controls.</summary>
    public float[][] WaysOut { get; init; } = [];
}

/// <summary>What a relaunch puts before the player: every control, and the close buttons among them.</summary>
public sealed record InterruptionReport(float[][] Controls, float[][] WaysOut);

public static class KillScout
{
    /// <summary>Leaves a rich player at the menu, saved, and prints where the buttons are.</summary>
    public static void Prepare(Launch launch)
    {
        var game = launch.Begin();
        // An offer would cover the panels that are being surveyed, and a tutorial can open a page over them.
        Purse.StartRich(game, new Random(launch.Seed), offers: false, taught: true);
        List<float[]> controls = [];
        for (var panel = 0; panel < MenuPanels.Count; panel++)
        {
            if (panel == MenuPanels.Settings)
                continue;
            Settle(game);
            game.GoToPanel(panel);
            controls.AddRange(game.Controls().Select(Spot));
        }
        Settle(game);
        game.GoToPanel(MenuPanels.Start);
        Settle(game);
        var play = Spot(MainPanel.instance.playButton);

        var offer = game.Menu.continuePopup;
        offer.Open();
        game.Until(() => offer.visualOpen);
        var answers = (
            Spot(game.FindText(LanguageManager.GetString("ui_continue"))),
            Spot(game.FindText(LanguageManager.GetString("ui_menu_endRun")))
        );
        offer.Close();

        var told = SaveWarnings.Tell(SaveWarnings.Damaged, SaveWarnings.Damaged + "_desc");
        game.Until(() => game.Sees(LanguageManager.GetString("ui_ok")));
        var acknowledge = Spot(game.FindText(LanguageManager.GetString("ui_ok")));
        game.PressWhenReady(game.FindText(LanguageManager.GetString("ui_ok")));
        game.Await(told);

        game.Dispose();
        Console.WriteLine(Json.Write(new ScoutReport([.. controls], play, answers.Item1, answers.Item2, acknowledge)));
    }

    /// <summary>Relaunches on a copy of the prepared folder, and prints the controls of what covers the menu at first.</summary>
    public static void Interrupt(Launch launch)
    {
        const float LookSeconds = 30;
        const float LookInterval = 0.5f;
        const float SettleSeconds = 1;
        var game = launch.Begin();
        game.PassLoading();
        HashSet<float[]> spots = new(SpotComparer.Instance);
        HashSet<float[]> waysOut = new(SpotComparer.Instance);
        for (var looked = 0f; looked < LookSeconds; looked += LookInterval)
        {
            game.Run(LookInterval);
            if (!Scenes.FindAll<CustomPopup>().Any(popup => popup is { isOpen: true, visualOpen: true }))
                continue;
            // Where its buttons come to rest, rather than where they pass while it grows in.
            game.Run(SettleSeconds);
            looked += SettleSeconds;
            var controls = game.Controls();
            spots.UnionWith(controls.Select(Spot));
            waysOut.UnionWith(controls.Where(control => control.Name == "Close").Select(Spot));
            if (!game.DismissPopup() && !game.AnswerAnnouncement() && controls.Count > 0)
                game.TryPress(controls[^1]);
        }
        Console.WriteLine(Json.Write(new InterruptionReport([.. spots], [.. waysOut])));
    }

    /// <summary>Closes the offers and answers the announcements that would cover the panels.</summary>
    static void Settle(GameDriver game)
    {
        const int MostInterruptions = 20;
        for (var closed = 0; closed < MostInterruptions && (game.DismissPopup() || game.AnswerAnnouncement()); closed++)
            game.Run(1);
        game.AnswerAnnouncements();
    }

    static float[] Spot(IWidget widget) => [widget.Rect.ScreenCenter.x, widget.Rect.ScreenCenter.y];

    sealed class SpotComparer : IEqualityComparer<float[]>
    {
        public static readonly SpotComparer Instance = new();

        public bool Equals(float[]? one, float[]? other) => one!.SequenceEqual(other!);

        public int GetHashCode(float[] spot) => HashCode.Combine(spot[0], spot[1]);
    }
}
