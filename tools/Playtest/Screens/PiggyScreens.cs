/*
 * Fills the piggy bank during a run, ends the run at once and breaks the bank from the end screen.
 */
namespace Tarnwick.Playtest;

/// <summary>The piggy bank on the end screen.</summary>
public sealed class PiggyScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.EnterRun(new() { Stage = 1, Prepare = _ => GameDriver.CountRuns(stage: 1, runs: 2) });
        // The gems must be in the bank before the game over, so that the end screen finds them.
        SaveLoadManager.instance.piggyBankData.AddGems(46);
        Driver.RunState.ReplaceWave(40);
        Driver.RunState.ReplaceGameOver(true, false);
        var end = Driver.Hud.endGameUI;
        Driver.Until(() => end.piggyPopup.visualOpen);
        Shot("end-screen", after: 1.5f);

        Driver.Press(end.piggyIcon);
        // Waits for the button itself, since the popup opens with an animation of no fixed length
        // here.
        Driver.Until(() => Driver.CanPress(end.piggyPopup.claimButton));
        Driver.Run(0.5f);
        Driver.Press(end.piggyPopup.claimButton);
        Shot("breaking");
        Shot("broken", after: 3);
    }
}
