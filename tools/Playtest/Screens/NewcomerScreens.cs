namespace Tarnwick.Playtest;

/// <summary>The menu before anything in it has been unlocked.</summary>
public sealed class NewcomerScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Veteran = false });
        Shot("start", after: 1.5f);
    }
}
