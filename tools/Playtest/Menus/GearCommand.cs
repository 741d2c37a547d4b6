/*
 * Measures how long the gear and talent screens take per frame, in real time although the game
 * runs on a virtual clock. Run fills the profile with gear before it opens the character panel,
 * then takes the screens in turn, since each step starts from the one left open before it. Every
 * figure comes from Time, which steps the game until a condition holds; Scroll supplies a
 * condition that also moves the panel.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times the menu's frames with a hoard of gear, and while the whole talent tree scrolls past.</summary>
public sealed class GearCommand : IPlaytestCommand
{
    const int Pieces = 500;
    const int ScrollFrames = 240;

    public Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Draws every frame too." };
        var command = new Command("gear", "Times the gear screens with 500 pieces, and the talent tree.") { window };
        command.SetAction(arguments => Run(arguments.GetValue(window)));
        return command;
    }

    static int Run(bool window)
    {
        Report.WatchLog();
        using var game = GameDriver.StartMenu(options: new() { Window = window });
        var figures = new Dictionary<string, object>();

        Hoard(PlayerData.Current);
        game.Menu.ChangePanel(MenuPanels.Character);
        figures["load"] = Time(game, () => game.Inventory.ready);
        figures["scroll"] = Scroll(game);
        game.Inventory.OnSortingPressed();
        figures["sort"] = Time(game, () => game.Inventory.ready);
        game.Inventory.OpenFusePanel();
        figures["fuseScreen"] = Time(game, () => !game.Fusing.mergeAllButton.disabled);
        game.Fusing.OnMergeAllPressed();
        figures["mergeAll"] = Time(game, () => game.Fusing.mergeAllPopup.endCg.BlocksPointer);
        game.Inventory.CloseFusePanel();
        game.GoToPanel(MenuPanels.Upgrades);
        figures["talents"] = Scroll(game);
        return Report.Finish(figures);
    }

    static void Hoard(PlayerData profile)
    {
        for (var piece = 0; piece < Pieces; piece++)
            profile.AddGear(Gear.GetGearFromWeightArray([8, 4, 2, 1]));
    }

    static object Scroll(GameDriver game)
    {
        var (panel, frame) = (game.Menu.CurrentPanel, 0);
        var end = (panel.scrollUiRect.Height - Screen.Height) * (panel.scrollReversed ? -1 : 1);
        panel.StopScroll();
        return Time(
            game,
            () =>
            {
                // Sets the place for the next frame. Counting from 0 to 240 makes 241 calls, and
                // so 241 timed frames.
                panel.scrollUiRect.AnchoredY = end * frame / ScrollFrames;
                return frame++ == ScrollFrames;
            }
        );
    }

    /// <summary>
    /// Runs at least one frame, so the list is never empty, and has no limit, so the condition must
    /// come true in the end.
    /// </summary>
    static object Time(GameDriver game, Func<bool> isOver)
    {
        List<double> times = [];
        do
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2));
        } while (!isOver());
        times.Sort();
        // Indexes into the sorted times: of 241, the median is number 120 and p95 is 241 * 95 /
        // 100 = 228, counting from 0.
        return new
        {
            frames = times.Count,
            medianMs = times[times.Count / 2],
            p95Ms = times[times.Count * 95 / 100],
            worstMs = times[^1],
        };
    }
}
