/*
 * Lets a little over three days pass in the background, fetches the messages and reads three
 * letters by their title keys. Each letter is closed before the next is pressed in the list, and
 * the emptied mailbox comes last.
 */
namespace Tarnwick.Playtest;

/// <summary>The mailbox of a player's first week.</summary>
public sealed class InboxScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu();
        Driver.Minimise(TimeSpan.FromDays(3.1));
        var inbox = MainPanel.instance.playerCommService;
        // The popup is shown only once the check has finished, so the letters are there to press.
        Driver.Await(inbox.CheckMessages());
        inbox.ShowPopup();
        Driver.Run(1);

        Read("letter_welcome", "gift");
        Driver.PressLabel("ui_inbox_receive");
        Driver.Run(2);
        Read("letter_pedlar", "video");
        inbox.messagePopup.Disappear();
        Driver.Run(1);
        Read("letter_evolving", "plain");
        Driver.PressLabel("ui_inbox_done");
        Shot("list", after: 1);

        inbox.DeleteAllMessages();
        // Deleting changes the messages; the open popup is redrawn separately.
        inbox.playerCommPopup.RefreshUI();
        Shot("empty");
    }

    void Read(string titleKey, string shot)
    {
        Driver.PressLabel(titleKey);
        Shot(shot);
    }
}
