/*
 * Builds the gift calendar popup and makes the main menu's gift button open it. Create nests the
 * widgets and hands each one to the popup's fields through As, so IapGiftPopup can fill and toggle
 * them later without searching for them. Day builds the three tabs in the same way, around an
 * IapGiftDay.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Three parcels, each larger than the last, over the chosen one's contents.</summary>
public static class GiftCalendarLayout
{
    const int TileCount = 5;
    const float ButtonWidth = 560;
    const float ButtonHeight = 156;

    public static void AddTo(MenuParts menu) => menu.Main.iapGiftGo.button.onClick = menu.Add(Create()).Open;

    static IapGiftPopup Create()
    {
        var popup = Popup<IapGiftPopup>();
        popup.fadeAmount = 0.98f;
        // The tabs are made before the window because its Row takes the finished array. Numbers
        // run from 1 to 3 to match the art names, while the popup indexes the same tabs from 0 to
        // 2.
        popup.days = [.. Enumerable.Range(1, IapGiftData.DayCount).Select(Day)];
        // Browse and claim both answer to Enter, which relies on IapGiftPopup.SetDay showing at
        // most one of them. The clock button has no handler, as it only displays the wait for a
        // day that has not come.
        popup.cg.With(
            Window(
                Ribbon(Text(TextStyles.Title).As(out popup.titleText), Tone.Red),
                popup.Close,
                SteadyTimer.Create(waitsForWidth: true).As(out popup.durationGo),
                Row(20, popup.days),
                Text(TextStyles.Body).Sized(PromotionLayout.InnerWidth, 120).As(out popup.infoText),
                Well(PromotionLayout.Tiles(out popup.rewardItems, TileCount, 150)).Wide(PromotionLayout.InnerWidth),
                Button("iapGift_browse", popup.OnBrowseShop, Tone.Gold)
                    .PressedBy(Keys.Enter)
                    .Sized(ButtonWidth, ButtonHeight)
                    .As(out popup.browseButtonGo),
                Button(Tone.Green, popup.OnClaim, Text(TextStyles.Heading))
                    .PressedBy(Keys.Enter)
                    .Sized(ButtonWidth, ButtonHeight)
                    .As(out popup.defaultButton),
                Button(
                        Tone.Grey,
                        onClick: null,
                        Icon(Icons.Clock, 72),
                        Text(TextStyles.Heading).As(out popup.timeButtonText)
                    )
                    .Sized(ButtonWidth, ButtonHeight)
                    .Widget.As(out popup.timeButtonGo)
            )
        );
        return popup;
    }

    static IapGiftDay Day(int number)
    {
        // Both frames stay on the day because Activate and Deactivate swap between them. They are
        // set before the image below is built, since it starts from the inactive one.
        var day = new IapGiftDay { activeImage = Frames.Button(Tone.Violet), deactiveImage = Frames.Button(Tone.Dark) };
        Image(day.deactiveImage)
            .Sized(272, 340)
            .As(out day.mainImage)
            .With(
                Glow(Colors.Gold.WithAlpha(0.35f), 260).At(0, 40),
                Icon(PromotionLayout.Art($"gifts/day{number}"), 216).At(0, 42),
                Text(TextStyles.Normal with { Size = 48 }).Sized(240, 64).At(0, -104).As(out day.text),
                Icon(Icons.Lock, 92).CenteredAt(Anchor.TopRight, -36, -36).As(out day.lockGo),
                Icon(Icons.Tick, 130).At(50, 0).As(out day.checkGo)
            )
            .Add(day);
        // A press goes through OnClick to the event that the popup listens to, so the tab needs no
        // reference to the popup.
        Pressable(day, day.OnClick).scaleTarget = 0.96f;
        return day;
    }
}
