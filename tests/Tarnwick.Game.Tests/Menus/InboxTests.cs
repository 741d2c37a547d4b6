/*
 * Opens the in-game inbox on three published letters and checks their order, the granting of
 * rewards and the texts of the rows. OpenInbox launches the game, publishes the letters, enters
 * the menu and waits for them to arrive before it opens the list; Read then opens one by its
 * title. Passing the same folder to two launches shows what is remembered. Gem totals are compared
 * with the amount held before the first claim.
 */
using static Tarnwick.Game.Tests.Profile.ProfileRig;

namespace Tarnwick.Game.Tests.Menus;

public class InboxTests
{
    /// <summary>
    /// The three differ in what reading or claiming does: Plain has no reward and goes once read,
    /// Gift has one and stays, and Video needs a watched video and goes once claimed.
    /// </summary>
    const string Letters = """
        { "messages": [
          { "id": "a", "title": "Plain", "content": "Hello", "properties": { "auto_delete": "1" }, "lastsDays": 9 },
          { "id": "b", "title": "Gift", "content": "Yours", "rewards": { "gem": 7 }, "lastsDays": 9 },
          { "id": "c", "title": "Video", "content": "Watch", "rewards": { "gem": 100 }, "lastsDays": 9,
            "properties": { "rewarded": "1", "auto_delete": "1" } }
        ] }
        """;

    static PlayerCommService Inbox => MainPanel.instance.playerCommService;
    static string[] Titles => [.. Inbox.GetMessages().Select(message => message.GetTitle())];

    /// <summary>
    /// In the last row the first five characters are 1, CR, LF, 2, LF. The CR LF pair becomes one
    /// space and the LF another, which gives "1 2 " before the dots.
    /// </summary>
    [Theory]
    [InlineData("12345", "12345")]
    [InlineData("123456", "12345...")]
    [InlineData("1\r\n2\n34", "1 2 ...")]
    public void A_preview_is_cut_before_its_line_breaks_go(string text, string shown) =>
        Assert.Equal(shown, MessageViewHandler.ShortenText(text, 5, removeNewLines: true));

    [Fact]
    public void Each_reward_is_granted_once_and_stays_claimed_after_a_relaunch()
    {
        using var save = new TempFolder();
        var folder = save.Path;
        var gems = Isolated.Run(() =>
        {
            using var game = OpenInbox(folder);
            var before = Player.gem;
            Assert.Equal("Plain", Titles[^1]);

            Read(game, "Video");
            Inbox.messagePopup.Disappear();
            // Opening Video without claiming it moves it behind the unread letters but does not
            // remove it.
            Assert.Equal(["Gift", "Plain", "Video"], Titles);

            Read(game, "Gift");
            // The position is kept because the second click must land on the same spot, whatever
            // the button says after the first.
            var claim = Inbox.messagePopup.claimButton.Widget.ScreenCenter;
            game.Click(claim);
            game.Click(claim);
            Read(game, "Plain");
            game.Press("Done");
            // Video has been read but its reward is still unclaimed, which keeps the inbox marked
            // as new.
            Assert.True(Inbox.HasNewMessage());

            Read(game, "Video");
            game.WatchVideo(() => game.Press("Receive"));
            // 7 from Gift, counted once in spite of the double click, and 100 from Video.
            Assert.Equal(before + 107, Player.gem);
            return Player.gem;
        });
        Isolated.Run(() =>
        {
            using var game = OpenInbox(folder);
            // The same three letters are published again on this launch, so the two that were
            // deleted must be remembered as gone.
            Assert.Equal(["Gift"], Titles);
            Read(game, "Gift");
            game.Press("Received");
            game.Run(1);
            Assert.Equal(gems, Player.gem);
            Assert.False(Inbox.HasNewMessage());
        });
    }

    [Fact]
    public void A_refused_claim_can_be_tried_again_and_closing_does_not_lose_it() =>
        Isolated.Run(() =>
        {
            using var game = OpenInbox();
            var before = Player.gem;
            Read(game, "Gift");
            LocalServer.Inbox.Link.Condition = ServiceCondition.Failing;
            game.Press("Receive");
            game.Until(() => game.Sees("Claim failed"));
            Assert.Equal(before, Player.gem);

            LocalServer.Inbox.Link.Condition = default;
            // Called directly so that the popups close in the same frame, before the claim can be
            // answered; the 7 gems must still arrive.
            Inbox.messagePopup.OnClaimButtonPressed();
            game.Menu.CloseAllPopups();
            game.Run(3);
            Assert.Equal(before + 7, Player.gem);
            Assert.False(MainPanel.instance.lockNavigation);
        });

    [Fact]
    public void A_row_gives_the_time_left_to_the_tick() =>
        Isolated.Run(() =>
        {
            using var game = OpenInbox();
            // Moves the clock off the whole second, so the "c" format has a fraction to show. The
            // assertion on the remainder below makes sure of it.
            game.Calendar.Advance(TimeSpan.FromMilliseconds(250));
            Inbox.playerCommPopup.RefreshUI();
            var rows = Inbox.playerCommPopup.Owner.GetAllInChildren<MessageViewHandler>();
            var ends = Inbox
                .GetMessages()
                .ToDictionary(message => message.GetTitle(), message => message.GetExpirationTime());
            Assert.Equal(3, rows.Count);
            foreach (var row in rows)
            {
                // No frame runs between the refresh and this reading, so the clock still shows the
                // instant the label was made from.
                var left = ends[row.titleLabel.Text].UtcDateTime - Clock.UtcNow;
                Assert.NotEqual(0, left.Ticks % TimeSpan.TicksPerSecond);
                Assert.Equal(left.ToString("c"), row.expirationLabel.Text);
            }
        });

    static GameDriver OpenInbox(string? folder = null)
    {
        var game = GameDriver.Launch(new() { DataFolder = folder });
        // Published before the menu is entered, so that the inbox finds the letters when it first
        // asks.
        LiveOpsDocuments.Publish("inbox", Letters);
        game.EnterMenu(new() { Stage = 1 });
        game.Until(() => Inbox.Messages.Count > 0);
        game.PressWhenReady(MainPanel.instance.mailGo);
        return game;
    }

    static void Read(GameDriver game, string title)
    {
        game.Run(2);
        game.Press(title);
        game.Run(0.5f);
    }
}
