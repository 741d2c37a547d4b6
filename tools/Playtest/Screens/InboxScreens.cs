namespace Tarnwick.Playtest;

/// <summary>The mailbox of a player's first week.</summary>
public sealed class InboxScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu();
        Driver.Minimise(TimeSpan.FromDays(3.1));
        var inbox = MainPanel.instance.playerCommService;
        Driver.Await(inbox.CheckMessages());
        inbox.ShowPopup();
        Driver.Run(1);

        Read("Welcome to Tarnwick", "gift");
        Driver.Press("Receive");
        Driver.Run(2);
        Read("The pedlar calls", "video");
        inbox.messagePopup.Disappear();
        Driver.Run(1);
        Read("A perfect pair", "plain");
        Driver.Press("Done");
        Shot("list", after: 1);

        inbox.DeleteAllMessages();
        inbox.playerCommPopup.RefreshUI();
        Shot("empty");
    }

    void Read(string title, string shot)
    {
        Driver.Press(title);
        Shot(shot);
    }
}
