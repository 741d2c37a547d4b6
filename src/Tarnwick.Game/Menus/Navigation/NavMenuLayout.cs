/*
 * Builds the menu's fixed parts and, as each widget is made, stores it in the controller, the
 * notification dots or the reward flight targets. Frame comes first and makes the strip, the
 * header and the bar; Fill then hangs the panels on that strip, so it needs contentRt to be set.
 * Both must be done before the controller's OnStart, which sizes the strip and switches the locks
 * made here.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The strip, with the header and the bar over it. A panel fills the screen and keeps its content clear of both.</summary>
public static class NavMenuLayout
{
    public const float HeaderHeight = 136;
    public const float BarHeight = 176;

    const float SelectedTabHeight = 232;
    const float IconSize = 176;

    /// <summary>All but the panels, which come later so that their layouts can wire themselves to the rest.</summary>
    public static void Frame(MenuParts menu) =>
        menu.Nav.With(
            Image(Sprite.White, Colors.Night).Fill(),
            Box(Screen.Width, Screen.Height).As(out menu.Nav.contentRt),
            HeaderLayout.Create(menu),
            Bar(menu)
        );

    public static void Fill(MenuParts menu, CustomPanel[] panels)
    {
        // The array must be in MenuPanels order, as the controller looks panels up by that index.
        menu.Nav.panelList = [.. panels];
        menu.Nav.contentRt.With(panels);
        panels[MenuPanels.Upgrades].With(UpgradesLock(menu.Nav));
    }

    static UiImage UpgradesLock(NavMenuController nav) =>
        Dimmer()
            .With(Column(24, Icon(Icons.Lock, 200), Text(TextStyles.Heading).As(out nav.upgradeLockText)))
            .As(out nav.upgradePanelLockObject);

    static UiRect Bar(MenuParts menu)
    {
        var (nav, flow, dots) = (menu.Nav, menu.Flow, menu.Dots);
        nav.seperatorList =
        [
            .. Enumerable
                .Range(1, MenuPanels.Count - 1)
                .Select(_ => Image(Sprite.White, Colors.Ink.WithAlpha(0.45f)).Sized(4, BarHeight - 64)),
        ];
        // This sets barRt, which has to exist before the first Tab call adds its button to it.
        var bar = Image(Frames.Shelf).Tall(BarHeight).At(Anchor.BottomEdge).As(out nav.barRt);
        bar.CatchesPointer = true;
        bar.With(nav.seperatorList)
            .With(Image(Frames.TabSelected).Tall(SelectedTabHeight).At(Anchor.Bottom).As(out nav.activeHighlightRt));

        // The order of the Tab calls must be that of the panels, since each takes the next free
        // index.
        var store = Tab(nav, MenuArt.Shop, "ui_shop", Lock(out nav.shopLockObject), Mark(out dots.storeNotifIcon));
        var gear = Tab(
            nav,
            MenuArt.Character,
            "ui_character",
            Lock(out nav.inventoryLockObject),
            Mark(out dots.inventoryNotifIcon)
        );
        var battle = Tab(nav, MenuArt.Battle, "ui_battle");
        var talents = Tab(
            nav,
            MenuArt.Upgrades,
            "ui_upgrades",
            Lock(out nav.upgradeLockObject),
            Mark(out dots.upgradesNotifIcon)
        );
        Tab(nav, Icons.Settings, "ui_menu_settings");

        flow.keyTransform = flow.dailyOffersTransform = store;
        flow.itemTransform = flow.inventoryTransform = gear;
        flow.skillTransform = nav.battleIconTransform = battle;
        flow.permanentTransform = talents;
        return bar;
    }

    /// <summary>Adds the next button to the bar, and returns its picture.</summary>
    static UiImage Tab(NavMenuController nav, Sprite sprite, string captionKey, params IEnumerable<IWidget> marks)
    {
        // Kept in a local for the press handler: the third call finds two buttons and stays bound
        // to panel 2, whereas a count read at the press would be 5.
        var index = nav.buttonList.Count;
        // The bar, the press and the reward flight all scale the picture, so each has a level of its own.
        var picture = Icon(sprite, IconSize);
        // The marks sit beside the picture, not inside it, so they scale with the bar and the
        // press but not with a reward flight.
        var pressed = Group(picture).With(marks);
        var icon = Box(IconSize, IconSize, pressed);
        var caption = Label(captionKey).Sized(280, 56);
        var highlight = Glow(Colors.Gold, 270).Pulsing(0.15f);
        var button = Pressable(Box(0, BarHeight, highlight, icon, caption), () => nav.ChangePanel(index));
        button.targetGo = pressed;

        nav.barRt.With(button.Named(MenuPanels.NameOf(index)));
        // The four lists grow together, so one index finds the same tab in each.
        nav.buttonList.Add(button);
        nav.buttonIconList.Add(icon);
        nav.buttonTextList.Add(caption);
        nav.buttonHighlightList.Add(highlight);
        return picture;
    }

    static UiRect Lock(out UiRect cover) =>
        Group(Image(Frames.Circle, Colors.Night.WithAlpha(0.78f)).Sized(200), Icon(Icons.Lock, 124)).As(out cover);

    /// <summary>
    /// Hidden to match the false that NotificationManager's flags start from; a dot that began
    /// visible with nothing due would be seen as unchanged and stay on.
    /// </summary>
    static UiRect Mark(out UiRect dot) => Dot(64).Hidden().As(out dot);
}
