namespace Tarnwick.Playtest;

/// <summary>The menu before anything in it has been unlocked.</summary>
public sealed class NewcomerScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(
            new() { Veteran = false, Prepare = profile => profile.UpdateStageProgress(0, PlayerData.WavesPerBoss) }
        );
        Shot("start", after: 1.5f);
    }
}
