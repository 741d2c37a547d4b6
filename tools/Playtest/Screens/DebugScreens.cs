/*
 * Presses debug options by name, first over the menu and then over a run with waves. Names come
 * from nameof where a member exists, so renaming an option breaks the build instead of the tour.
 * State set in the first half, such as the toggled sea, is put back before the run starts.
 */
namespace Tarnwick.Playtest;

/// <summary>The debug console, over the menu and over a run.</summary>
public sealed class DebugScreens : ScreenTour
{
    protected override DriverOptions Options => new() { Debug = true };

    protected override void Walk()
    {
        Driver.EnterMenu();
        Driver.TypeOption(nameof(GameDebugOptions.Level), "99");
        Driver.PressOption(nameof(GameDebugOptions.CreateGear));
        Shot("items");
        Driver.PressOption(nameof(GameDebugOptions.ToggleSea));
        // Pressed in the menu, where no run is going on, to show how the console answers.
        Driver.PressOption(nameof(GameDebugOptions.KillAllEnemies));
        Shot("wrong-scene");
        // The second press undoes the toggle above.
        Driver.PressOption(nameof(GameDebugOptions.ToggleSea));
        Driver.PressOption(nameof(GameDebugOptions.AddRemoteConfigSettings));
        Driver.ShowOption("ReachLevelEvents");
        Shot("remote");
        Driver.PressOption(nameof(VeskaFrameworkDebugOptions.IsRewardedSkipped));
        Shot("framework");
        Driver.Tap(Keys.F1);

        Driver.EnterRun(new() { Waves = true });
        Driver.PressOption(nameof(GameDebugOptions.DisableLevelingUp));
        Driver.PressOption(nameof(GameDebugOptions.MakePlayerInvincible));
        Driver.TypeOption(nameof(GameDebugOptions.LevelUpSkill), "frostbolt");
        Driver.Run(6);
        Driver.PressOption(nameof(GameDebugOptions.LevelUp));
        Shot("skills", after: 4);
        Driver.ShowOption(nameof(DpsMeterTest.ResetDPS));
        Shot("damage");
    }
}
