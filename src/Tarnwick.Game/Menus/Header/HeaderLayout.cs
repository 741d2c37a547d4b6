/*
 * Builds the header and wires it as it goes: out arguments store the counters, icons and buttons
 * straight in NavMenuController and VeskaFlowHandler, which must therefore already exist on the
 * given MenuParts. Both hold the same amount texts, so a value written through one shows through
 * the other.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The level, the three currencies and the token pouch, across the top of every panel.</summary>
public static class HeaderLayout
{
    const float CounterWidth = 222;
    const float CounterHeight = 66;

    static readonly TextStyle AmountStyle = TextStyles.Normal with { Size = 36 };

    public static UiRect Create(MenuParts menu)
    {
        var (nav, flow) = (menu.Nav, menu.Flow);
        var shelf = Image(Frames.Shelf).Fill().Turned(180);
        shelf.CatchesPointer = true;
        var header = Group(
            shelf,
            Row(
                    16,
                    Level(nav, flow),
                    Currency("energy", out flow.energyIcon, out nav.energyText).As(out nav.energyButton),
                    Currency("diamond", out flow.gemIcon, out nav.gemText).As(out nav.gemButton),
                    Currency("gold", out flow.goldIcon, out nav.goldText).As(out nav.goldButton),
                    TokenInventoryLayout.Create(flow)
                )
                .At(0, 2)
        );
        (flow.energyText, flow.gemText, flow.goldText) = (nav.energyText, nav.gemText, nav.goldText);
        return header.At(Anchor.TopEdge).Tall(NavMenuLayout.HeaderHeight);
    }

    /// <summary>
    /// In the 236 wide box the bar takes the right 156, from 80 on; the 104 wide badge centred at
    /// 44 reaches 96 and so overlaps the bar's first 16.
    /// </summary>
    static UiRect Level(NavMenuController nav, VeskaFlowHandler flow) =>
        Box(
            236,
            100,
            Bar(out nav.xpFill, Tone.Green)
                .With(Text(TextStyles.Small with { Size = 28 }).Fill(new Insets(14, 2, 8, 2)).As(out nav.playerXpText))
                .Sized(156, 54)
                .At(Anchor.Right),
            Icon(Sprite.Load("menu/level-badge"), 104)
                .With(Text().Sized(64, 60).At(0, 4).As(out nav.playerLevelText))
                .CenteredAt(Anchor.Left, 44)
                .As(out flow.xpTransform)
        );

    static CustomButton Currency(string art, out SceneObject icon, out UiText amount)
    {
        // The 80 wide icon centred at 30 ends at 70, so the text starts at 74 to clear it.
        amount = Text(AmountStyle).Fill(new Insets(74, 4, 16, 4));
        amount.Wraps = false;
        var pill = Image(Frames.Pill)
            .Sized(CounterWidth, CounterHeight)
            .With(
                amount,
                Icon(ItemArt.Picture(art), 80).CenteredAt(Anchor.Left, 30).As(out icon),
                Icon(Sprite.Load("menu/more"), 42).CenteredAt(Anchor.Left, 58, -26)
            );
        // No click handler is given here; Create keeps the button in a NavMenuController field.
        return Pressable(pill, onClick: null).Named(art);
    }
}
