/*
 * Builds the quests window and its rows, and wires their buttons. AddTo creates the popup and,
 * through As(out ...), hands it the parts that it later fills in. The list starts empty:
 * DailyQuestsPopup calls QuestRow for each quest whenever it rebuilds its rows. Nothing is kept
 * here; changing texts, bars and visibility belong to the row's Refresh and the popup's
 * UpdateHeader and OnUpdate.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The quests' window: the chest's bar, the list and the time to the next draw.</summary>
public static class DailyQuestsLayout
{
    /// <summary>
    /// Shared by the header, the list and each row, so that their edges line up.
    /// </summary>
    const float Width = 856;
    const float ChestSize = 190;

    public static DailyQuestsPopup AddTo(MenuParts menu)
    {
        var popup = Popup<DailyQuestsPopup>();
        // Open builds the rows when there are none yet or the quest day has changed, so none are
        // added here.
        menu.Main.dailyQuestsGo.button.onClick = popup.Open;
        return menu.Add(
            Dialog(
                popup,
                "ui_dailyQuests",
                Header(popup),
                Scroll(Axis.Vertical, Column(14)).Sized(Width, 950).As(out popup.scrollView),
                Countdown(Text(TextStyles.Small).As(out popup.remainingText))
            )
        );
    }

    public static DailyQuestMenuItem QuestRow(DailyQuestsPopup popup)
    {
        // The row has to exist before its children, because each As(out row...) below writes
        // straight into its fields.
        var row = Image(Frames.Parchment).Sized(Width, 196).Add(new DailyQuestMenuItem { dailyQuestPopup = popup });
        return row.With(
            Tile(Colors.Violet, Image(ItemArt.Gem), 128)
                .At(Anchor.Left, 28, 6)
                .With(
                    Text().At(Anchor.BottomRight, -10, 2).As(out row.gemText),
                    Icon(Icons.Tick, 100).As(out row.check)
                ),
            Text(TextStyles.InkHeading with { Size = 36 })
                .Sized(420, 92)
                .Aligned(Anchor.Left)
                .At(Anchor.Left, 178, 36)
                .As(out row.descriptionText),
            Bar(out row.fillImage, Tone.Green, Text(TextStyles.Small).As(out row.progressText))
                .Sized(410, 48)
                .At(Anchor.Left, 176, -36),
            RowButton(Tone.Blue, row.GoTo, Label("ui_quests_go")).As(out row.goToButton),
            RowButton(Tone.Green, row.Claim, Text()).As(out row.claimButton)
        );
    }

    /// <summary>
    /// Both buttons of a row get the same place, and DailyQuestMenuItem.Refresh shows one of them
    /// at a time. Centred 138 in from the right, a button 224 wide ends 138 - 112 = 26 from the
    /// edge.
    /// </summary>
    static CustomButton RowButton(Tone tone, Action onClick, UiText label) =>
        Button(tone, onClick, label).Sized(224, 116).CenteredAt(Anchor.Right, -138, 4);

    static UiImage Header(DailyQuestsPopup popup)
    {
        // Made ahead of the tree so that Rattle can be added to this icon alone. It then goes
        // inside readyChest, the only one of the three chests that takes a press.
        var ready = Icon(StoreArt.Chest(ChestPopup.DailyChest), ChestSize);
        ready.Add<Rattle>();
        // The three chests share one box, and UpdateHeader leaves exactly one active: closed until
        // enough quests are claimed, then ready, then open once the chest has been claimed.
        return Image(Frames.Well)
            .Sized(Width, 200)
            .With(
                Text(TextStyles.Normal with { Size = 38 }).Sized(570, 70).At(-106, 50).As(out popup.completeAllText),
                Bar(out popup.progressImage, Tone.Green, Text(TextStyles.Small).As(out popup.progressText))
                    .Sized(520, 56)
                    .At(-70, -38),
                Icon(Icons.Star, 112).At(-350, -34).With(Text().At(0, -4).As(out popup.countText)),
                Box(
                        ChestSize,
                        ChestSize,
                        Icon(StoreArt.Chest(ChestPopup.DailyChest), ChestSize).As(out popup.closedChest),
                        Pressable(Group(Rays(Colors.Gold, 380), ready), popup.OpenChest).As(out popup.readyChest),
                        Icon(StoreArt.OpenChest(ChestPopup.DailyChest), ChestSize).As(out popup.openChest)
                    )
                    .CenteredAt(Anchor.Right, -120, 8)
            );
    }
}
