/*
 * Builds the message list and the letter popup and joins them through one PlayerCommService, which
 * gets both popups and the message icons. The popups are also stored in menu.Nav, and the service
 * in menu.Main. The methods here only compose and fill fields; a letter's texts and reward tiles
 * are set later by MessagePopup.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The inbox with its two popups.</summary>
public static class InboxLayout
{
    const float ContentWidth = 856;
    const float ListHeight = 1000;
    /// <summary>
    /// The most reward items a letter can show, since MessagePopup fills these tiles in order and
    /// makes none of its own.
    /// </summary>
    const int RewardTiles = 10;

    static Sprite OpenLetter => Sprite.Load("inbox/letter-open");

    public static void AddTo(MenuParts menu)
    {
        var service = new PlayerCommService
        {
            messageSpriteDetails = [new("default", Icons.Mail), new("gift", Icons.Gift)],
            messageOpenIcon = OpenLetter,
            playerCommPopup = menu.Nav.playerCommPopup = menu.Add(List()),
            messagePopup = menu.Nav.messagePopup = menu.Add(Letter()),
        };
        menu.Main.playerCommService = menu.Add(new SceneObject("Inbox").Add(service));
    }

    static PlayerCommPopup List()
    {
        var shell = Popup<CustomPopup>();
        var list = new PlayerCommPopup { customPopup = shell };
        // The only row composed here is hidden and handed to the list as its messageViewPrefab; it
        // stands for no message itself.
        var rows = Column(16, MessageRow().Hidden().As(out list.messageViewPrefab)).Padded(Insets.Symmetric(0, 20));
        var empty = Column(24, Icon(OpenLetter, 220).Faded(0.7f), Paragraph("ui_inbox_empty")).Wide(700).At(0, 0);
        var well = Image(Frames.Well)
            .Sized(ContentWidth, ListHeight)
            .With(Scroll(Axis.Vertical, rows.As(out list.contentTransform)).Fill(8), empty.As(out list.noMessage));
        shell.cg.With(Window(Ribbon("ui_inbox"), list.Close, well).As(out list.cg));
        return shell.Owner.Add(list);
    }

    static MessageViewHandler MessageRow()
    {
        var row = new MessageViewHandler();
        // At 856 - 56 = 800 the card leaves 56 of the well's width free, 16 of which go to the
        // scroll area's inset of 8 on either side.
        var card = Image(Frames.Parchment)
            .Sized(ContentWidth - 56, 220)
            .With(
                Image(null).CenteredAt(Anchor.Left, 96, 8).As(out row.messageIcon),
                Line(TextStyles.InkHeading with { Size = 42 }, 56).As(out row.titleLabel),
                Line(TextStyles.InkBody, 6).As(out row.summaryLabel),
                Text(TextStyles.InkNormal with { Size = 28 }).At(Anchor.Left, 180, -48).As(out row.dateLabel),
                Text(TextStyles.InkBody with { Size = 28 }).At(Anchor.Right, -36, -48).As(out row.expirationLabel),
                Icon(Icons.Tick, 72).CenteredAt(Anchor.Left, 138, -36).As(out row.checkGO),
                Tag("ui_new").CenteredAt(Anchor.TopRight, -66, -18).As(out row.newTagSprite)
            );
        (row.fadeCg, row.button) = (card, Pressable(card, onClick: null));
        row.button.scaleTarget = 0.97f;
        return card.Add(row);

        // Title and summary share this shape: left-aligned at 180, past the icon, and kept on one
        // line however long the text is.
        static UiText Line(TextStyle style, float y)
        {
            var line = Text(style).Sized(560, 58).At(Anchor.Left, 180, y).Aligned(Anchor.Left);
            line.Wraps = false;
            return line;
        }
    }

    static MessagePopup Letter()
    {
        // One step above CanvasOrder.Popups, so that a letter lies over popups of that order.
        var shell = Popup<CustomPopup>(CanvasOrder.Popups + 1);
        var letter = new MessagePopup { customPopup = shell };
        letter.rewardButton = VideoButton(Tone.Blue, null, 76, 64, Text(TextStyles.Heading));

        // Select is lazy: each pass over tiles would build ten new ones, so it must be enumerated
        // only once.
        var tiles = Enumerable.Range(0, RewardTiles).Select(_ => RewardTileLayout.Create(148));
        // Five tiles of 148 with four gaps of 14 take 796, which fits in the 856 width.
        shell.cg.With(
            Window(
                Ribbon(Text(TextStyles.Heading).As(out letter.titleText)),
                letter.Disappear,
                Parchment(Text(TextStyles.InkBody with { Size = 42 }).As(out letter.messageText)).Wide(ContentWidth),
                Well(CenteredGrid(RewardTiles / 2, new Vec2(148, 148), 14, tiles))
                    .Wide(ContentWidth)
                    .As(out letter.rewardContent),
                Button(Tone.Green, null, Text(TextStyles.Heading)).PressedBy(Keys.Enter).As(out letter.claimButton),
                letter.rewardButton
            )
        );
        return shell.Owner.Add(letter);
    }
}
