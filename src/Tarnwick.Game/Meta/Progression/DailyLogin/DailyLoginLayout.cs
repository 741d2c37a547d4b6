/*
 * Builds the login calendar once and stores its widgets in the fields of DailyLoginPopup,
 * DailyLoginCard, DailyLoginChest and DailyLoginButton, which change them later. AddTo makes the
 * popup, its manager and the cards first, then wires the menu button and assembles the dialog.
 * Clicks carry an index from 0 back to the popup, so the order of the arrays here is the order of
 * the days and chests there. SaveLoadManager must already hold the login data, since the chest
 * labels are read from it during the build.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The login calendar: the chests along a bar, six days in a grid and the seventh across the foot.</summary>
public static class DailyLoginLayout
{
    const float Width = 856;
    /// <summary>
    /// Three cards and two gaps of 20 fill the width: 3 * 272 + 2 * 20 = 856.
    /// </summary>
    const float CardWidth = 272;
    const float CardHeight = 270;
    const float FirstStop = 56;
    /// <summary>
    /// Distance between stops: the calendar is centred at 56 and the four chests at 239, 422, 605
    /// and 788.
    /// </summary>
    const float StopPitch = 183;

    /// <summary>The look of each chest, plainest first.</summary>
    static readonly int[] ChestLooks = [0, 0, 1, 2];

    public static DailyLoginPopup AddTo(MenuParts menu)
    {
        var popup = Popup<DailyLoginPopup>();
        popup.Owner.Add(new DailyLoginManager { dailyLoginPopup = popup });
        // Made before the dialog, which splits them into the grid of the first six and the last
        // one below it.
        popup.dailyLoginCards =
        [
            .. Enumerable.Range(0, DailyLoginSaveData.DaysPerWeek).Select(day => DayCard(popup, day)),
        ];
        WireButton(menu.Main.dailyLoginGo, popup);
        // Starts hidden and is added over the whole dialog rather than as one of its rows.
        popup.forceClickRect = TapCatcher(popup.ForceClicked).Hidden();
        return menu.Add(
            Dialog(
                    popup,
                    "ui_dailyLogin_title",
                    Milestones(popup),
                    Grid(3, new(CardWidth, CardHeight), 20, popup.dailyLoginCards[..^1]),
                    popup.dailyLoginCards[^1],
                    Text(TextStyles.Golden with { Size = 42 }).Sized(Width, 56).As(out popup.faderText)
                )
                .With(popup.forceClickRect)
        );
    }

    static void WireButton(MainMenuButton side, DailyLoginPopup popup)
    {
        // The dot already exists on the menu button and is passed in; the tick is made on the next
        // line and starts hidden until UpdateMark decides between them.
        var mark = side.Owner.Add(new DailyLoginButton { notif = side.notifGo });
        side.button.With(Icon(Icons.Tick, 52).CenteredAt(Anchor.TopRight, -10, -10).Hidden().As(out mark.check));
        side.button.onClick = popup.Open;
    }

    static UiRect Milestones(DailyLoginPopup popup)
    {
        var track = Box(Width, 200);
        // One bar for each chest, allocated first because the loop fills the slots through out
        // arguments. Each bar is 183 - 70 = 113 wide and centred halfway between two stops, the
        // first at 56 + 91.5 = 147.5.
        popup.rewardProgressBars = new FillBarImage[ChestLooks.Length];
        for (var i = 0; i < ChestLooks.Length; i++)
            track.With(
                Bar(out popup.rewardProgressBars[i], Tone.Gold)
                    .Sized(StopPitch - 70, 40)
                    .CenteredAt(Anchor.Left, FirstStop + (i + 0.5f) * StopPitch, 10)
            );

        popup.chests = [.. ChestLooks.Select((look, index) => Chest(popup, index, look))];
        // One shelf serves all chests: ShowChest refills it with the items of the chest that was
        // clicked.
        popup.tooltipItems = RewardShelf.Create(columns: 4, tileSize: 140, room: Screen.Size, tooltips: false);
        return track
            .With(
                Stop(Icon(Icons.Calendar, 112), Text().As(out popup.currentDayText)).CenteredAt(Anchor.Left, FirstStop)
            )
            .With(popup.chests)
            .With(Tooltip<CustomTooltip>(below: true, popup.tooltipItems).As(out popup.chestTooltip));
    }

    static UiRect Stop(UiRect picture, UiText day) =>
        Box(140, 200, picture.At(0, 22), Tag(day, Colors.Violet).At(0, -70));

    static DailyLoginChest Chest(DailyLoginPopup popup, int index, int look)
    {
        var chest = new DailyLoginChest { spClose = StoreArt.Chest(look), spOpen = StoreArt.OpenChest(look) };
        var picture = Box(
            140,
            140,
            Rays(Colors.Gold, 270).As(out chest.shine),
            Icon(chest.spClose, 124).As(out chest.image),
            Icon(Icons.Tick, 70).At(40, -30).As(out chest.check)
        );
        chest.shake = chest.image.Add(new Rattle { Enabled = false });
        // Needs an entry in chestDays for each entry in ChestLooks, or the index is out of range.
        var day = SaveLoadManager.instance.dailyLoginSaveData.chestDays[index];
        var stop = Stop(picture, Text($"{day}", TextStyles.Small))
            .CenteredAt(Anchor.Left, FirstStop + (index + 1) * StopPitch);
        Pressable(stop, () => popup.ChestClicked(index));
        return stop.Add(chest);
    }

    static DailyLoginCard DayCard(DailyLoginPopup popup, int day)
    {
        // The last day, index 6, spans the full 856 instead of one grid column.
        var width = day == DailyLoginSaveData.DaysPerWeek - 1 ? Width : CardWidth;
        var card = Box(width, CardHeight)
            .Add(
                new DailyLoginCard
                {
                    uiDayNumber = day + 1,
                    spActive = StoreArt.Card(Tone.Green),
                    spPassive = StoreArt.Card(Tone.Violet),
                    spReady = StoreArt.Card(Tone.Gold),
                }
            );
        // The face, label, halo and rewards share the group that Mark fades to 0.6 on a claimed
        // day. The tick and dot are its siblings, so the fade leaves them alone.
        card.With(
            Group(
                    Image(card.spPassive).Fill().As(out card.cardImage),
                    Text().Sized(width - 30, 60).At(Anchor.Top, 0, -10).As(out card.dayText),
                    Glow(Colors.Parchment, 260).At(0, -30).As(out card.halo),
                    RewardShelf
                        .Create(columns: 7, tileSize: 150, room: new(width - 44, 160), tooltips: false, framed: true)
                        .At(0, -30)
                        .As(out card.rewardItems)
                )
                .As(out card.cg),
            Icon(Icons.Tick, 130).At(0, -26).As(out card.check),
            Dot().As(out card.notif)
        );
        // Passes the day from 0, while uiDayNumber on the same card counts from 1.
        Pressable(card, () => popup.ClaimClicked(day)).scaleTarget = 0.95f;
        return card;
    }
}
