/*
 * Takes one menu session through a fixed sequence: load a hoard of gear, scroll, sort, fuse,
 * scroll the talents and open keys. Each stage starts from the screen and profile that the one
 * before left, so the order cannot be changed freely. The stages go through Time, which steps the
 * game until a condition holds and sums up the frames it took.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnwick.Playtest;

/// <summary>Times the menu's frames with a hoard of gear or of keys, and while the whole talent tree scrolls past.</summary>
public sealed class GearCommand : IPlaytestCommand
{
    /// <summary>
    /// The command's description repeats this count and that of Keys as text, so they must be
    /// changed together.
    /// </summary>
    const int Pieces = 500;
    const int Keys = 300;
    const int ScrollFrames = 240;
    const int FramesPerTap = 120;

    public Command Create()
    {
        var window = new Option<bool>("--window") { Description = "Draws every frame too." };
        var command = new Command("gear", "Times the gear screens with 500 pieces, the talent tree and 300 keys.")
        {
            window,
        };
        command.SetAction(arguments => Run(arguments.GetValue(window)));
        return command;
    }

    static int Run(bool window)
    {
        Report.WatchLog();
        using var game = GameDriver.StartMenu(options: new() { Window = window });
        var figures = new Dictionary<string, object>();

        // Comes before the first panel change, so that the character panel has the whole hoard to
        // load.
        Hoard(PlayerData.Current);
        figures["load"] = Time(game, () => game.Menu.ChangePanel(MenuPanels.Character), () => game.Inventory.ready);
        figures["scroll"] = Scroll(game);
        figures["sort"] = Time(game, game.Inventory.OnSortingPressed, () => game.Inventory.ready);
        figures["fuseScreen"] = Time(game, game.Inventory.OpenFusePanel, () => !game.Fusing.mergeAllButton.disabled);
        var merge = game.Fusing.mergeAllPopup;
        figures["mergeAll"] = Time(game, game.Fusing.OnMergeAllPressed, () => merge.endCg.BlocksPointer);
        figures["afterMerge"] = Time(game, merge.OnClick, () => game.Fusing.ready);
        game.Inventory.CloseFusePanel();
        game.GoToPanel(MenuPanels.Upgrades);
        figures["talents"] = Scroll(game);
        game.GoToPanel(MenuPanels.Store);
        figures["keys"] = OpenKeys(game);
        return Report.Finish(figures);
    }

    static void Hoard(PlayerData profile)
    {
        for (var piece = 0; piece < Pieces; piece++)
            profile.AddGear(Gear.GetGearFromWeightArray([8, 4, 2, 1]));
        // Once, after the loop, so the profile is not written for each piece.
        profile.Save();
    }

    static object OpenKeys(GameDriver game)
    {
        var (store, frame) = (StorePanel.instance, 0);
        PlayerData.Current.GainKey(ContextCategory.Null, new() { subType = ItemKey.Silver, amount = Keys });
        return Time(
            game,
            store.smallChestShopItem.OnBuyButtonPressed,
            () =>
            {
                // Opens, skips and closes.
                if (++frame % FramesPerTap == 0)
                    store.chestPopup.OnActionButtonPressed();
                // Checked after each frame's step, by which time the first frame has already made
                // the purchase. Taps fall on frames 120, 240 and so on until both conditions hold.
                return store.chestPopup.IsDone() && !VeskaFlowHandler.instance.IsFlowing();
            }
        );
    }

    static object Scroll(GameDriver game)
    {
        var (panel, frame) = (game.Menu.CurrentPanel, 0);
        // The distance that the panel sticks out beyond the screen: 3000 high on a screen of 1000
        // gives 2000, or -2000 when the panel scrolls in reverse.
        var end = (panel.scrollUiRect.Height - Screen.Height) * (panel.scrollReversed ? -1 : 1);
        return Time(
            game,
            panel.StopScroll,
            () =>
            {
                // Runs after the step, so each offset shows in the next frame. The counter goes
                // from 0 to 240, which makes 241 timed frames.
                panel.scrollUiRect.AnchoredY = end * frame / ScrollFrames;
                return frame++ == ScrollFrames;
            }
        );
    }

    /// <summary>
    /// Whatever the two callbacks do counts toward a frame. The first is called inside the first frame, as a press
    /// would be, so that what it leaves for the next frame counts toward that one.
    /// </summary>
    static object Time(GameDriver game, Action begin, Func<bool> isOver)
    {
        List<double> times = [];
        List<double> pauses = [];
        var collections = GC.CollectionCount(0);
        // Runs at least one frame, and only isOver ends it, so the condition must come true at
        // some point.
        for (var over = false; !over; )
        {
            var start = Stopwatch.GetTimestamp();
            var paused = GC.GetTotalPauseDuration();
            // Nothing has been added to times in the first pass only, so the press is queued once,
            // ahead of the step that carries it out.
            if (times.Count == 0)
                InFrame(begin).Forget();
            game.Step();
            over = isOver();
            times.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2));
            pauses.Add(Math.Round((GC.GetTotalPauseDuration() - paused).TotalMilliseconds, 2));
        }
        // Must come before the sort, which loses the frame numbers. The pause reported is the one
        // within this slowest frame, not the longest of all.
        var worstFrame = times.IndexOf(times.Max());
        var worstPause = pauses[worstFrame];
        // Sorted for the percentiles: of 241 frames, the median is at index 120 and the 95th
        // percentile at 228.
        times.Sort();
        return new
        {
            frames = times.Count,
            medianMs = times[times.Count / 2],
            p95Ms = times[times.Count * 95 / 100],
            worstMs = times[^1],
            worstFrame,
            worstPauseMs = worstPause,
            // A young collection can cost more than a frame, wherever it happens to fall.
            collections = GC.CollectionCount(0) - collections,
        };
    }

    static async Task InFrame(Action press)
    {
        await Wait.NextFrame();
        press();
    }
}
