/*
 * Builds the popups and side buttons of the two reward chains. AddTo calls Add once for each chain
 * with its own slots, row step and card shape. Add turns the slots into positions, makes one card
 * for each, builds the window around them and ties a hidden side button to the popup. Small and
 * Wide differ only in the measures they pass to Card, which wires up the parts that
 * EndlessRewardCard later switches on and off.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The beanstalk, whose cards wind down two columns, and the wishing well, whose cards stand in one.</summary>
public static class EndlessRewardLayout
{
    const int TileCount = 3;
    const float ColumnX = 232;
    const float WindingStep = 364;
    const float StraightStep = 290;

    static readonly Vec2 SmallCard = new(392, 310);
    static readonly Vec2 WideCard = new(PromotionLayout.InnerWidth, 220);

    /// <summary>Column and row of each slot. The spare waits off to the right.</summary>
    static readonly (int Column, int Row)[] WindingSlots =
    [
        (-1, 1),
        (1, 1),
        (1, 0),
        (-1, 0),
        (-1, -1),
        (1, -1),
        (3, -1),
    ];
    /// <summary>
    /// Column 4 puts the spare at x = 928. EndlessRewardPopupV2 moves it over to the column of the
    /// card before it, just ahead of each shift.
    /// </summary>
    static readonly (int Column, int Row)[] StraightSlots = [(0, 1), (0, 0), (0, -1), (4, -1)];

    public static void AddTo(MenuParts menu)
    {
        menu.Main.endlessRewardV1Icon = Add<EndlessRewardPopup>(
            menu,
            "beanstalk",
            Tone.Green,
            WindingSlots,
            WindingStep,
            Small
        );
        menu.Main.endlessRewardV2Icon = Add<EndlessRewardPopupV2>(
            menu,
            "well",
            Tone.Blue,
            StraightSlots,
            StraightStep,
            Wide
        );
    }

    static EndlessRewardIcon Add<T>(
        MenuParts menu,
        string art,
        Tone tone,
        (int Column, int Row)[] slots,
        float step,
        Func<EndlessRewardCard> card
    )
        where T : EndlessRewardPopup, new()
    {
        var emblem = PromotionLayout.Art("icons/" + art);
        // Slot (-1, 1) with a step of 364 becomes (-232, 364).
        var places = Array.ConvertAll(slots, slot => new Vec2(slot.Column * ColumnX, slot.Row * step));
        var popup = menu.Add(Popup<T>());
        // Made in slot order, which the popup relies on: it treats the first card as the claimable
        // one and the last as the spare. They must exist before the window is built, since the box
        // takes its height from the first.
        popup.endlessRewardCards = [.. places.Select(place => card().At(place.x, place.y))];
        popup.cg.With(
            Window(
                    Ribbon(Text(TextStyles.Title).As(out popup.titleText), tone),
                    popup.Close,
                    PromotionLayout
                        .Banner(PromotionLayout.Art("banners/" + art), Image(emblem), 300)
                        .With(Countdown(Text().As(out popup.countdownText)).CenteredAt(Anchor.Bottom)),
                    Label("ui_endlessReward_desc", TextStyles.Body with { Size = 36 }).Tall(56).Aligned(Anchor.Bottom),
                    Box(
                            PromotionLayout.InnerWidth,
                            2 * step + popup.endlessRewardCards[0].Widget.Height,
                            Arrows(places[..^1])
                        )
                        .With(popup.endlessRewardCards)
                )
                .Padded(new Insets(52, 104, 52, 60))
        );

        // Stays hidden until the icon's own Check finds the chain available.
        var icon = menu.AddSideButton(SideButtonLayout.Create<EndlessRewardIcon>(emblem, labelKey: null).Hidden());
        (icon.endlessRewardPopup, icon.button.onClick) = (popup, icon.Open);
        return icon;
    }

    /// <summary>One between each slot and the next.</summary>
    static IEnumerable<UiImage> Arrows(Vec2[] places) =>
        places.Zip(
            places[1..],
            (from, to) => Icon(Icons.Chevron, 56).At((from.x + to.x) / 2, (from.y + to.y) / 2).Turned((to - from).Angle)
        );

    static EndlessRewardCard Small() =>
        Card(SmallCard, tileSize: 120, tiles: new Vec2(0, 68), button: new Vec2(0, -70));

    static EndlessRewardCard Wide() =>
        Card(WideCard, tileSize: 152, tiles: new Vec2(-170, 6), button: new Vec2(250, 4));

    static EndlessRewardCard Card(Vec2 size, float tileSize, Vec2 tiles, Vec2 button)
    {
        var card = new EndlessRewardCard { defaultSprite = Frames.Card, claimableBgSprite = Frames.Parchment };
        // Both buttons share one place because the card's Initialize shows only one of them; it
        // also sets the click handlers, which are null until then. The lock is placed relative to
        // the button: one at (0, -70) puts it at (136, -26).
        var face = Image(card.defaultSprite)
            .Fill()
            .As(out card.bg)
            .With(
                PromotionLayout.Tiles(out card.uiRewardItems, TileCount, tileSize, spacing: 4).At(tiles.x, tiles.y),
                Button("ui_free", onClick: null, Tone.Green).Sized(290, 116).At(button.x, button.y).As(out card.button),
                AdButton("ui_free", onClick: null).Sized(290, 116).At(button.x, button.y).As(out card.rewardedButton),
                Icon(Icons.Lock, 76).At(button.x + 136, button.y + 44).As(out card.lockImage)
            );
        card.mainButton = Pressable(face, onClick: null);
        card.mainButton.scaleTarget = 0.97f;
        return Box(size.x, size.y, Image(Frames.Rounded, Colors.Gold).Fill(-7).Pulsing(0.012f).As(out card.glow), face)
            .Add(card);
    }
}
