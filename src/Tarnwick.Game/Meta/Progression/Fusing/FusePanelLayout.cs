/*
 * Builds the fuse screen in code and hands back the FusePanel that runs it. Create makes the panel
 * first, and the helpers then write the widgets it will need later into its fields while they
 * build the tree. The circle, the title and the gear grid share one scrolling column, while the
 * button bar and the filter menu lie outside it and stay put. The two result popups are attached
 * last. Presses go straight to the panel's own handlers, so no state is kept here.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The fuse screen: the circle with its three sockets, the grid under it, and a bar of buttons.</summary>
public static class FusePanelLayout
{
    const float BarHeight = 210;
    const float SocketPitch = 270;
    const int Order = CanvasOrder.Popups - 10;

    /// <summary>
    /// AllSlots comes first, then one value per slot. FilterIcon casts those to ItemSlot, so the
    /// slots must follow on from AllSlots without a gap. The toggle's icons and the menu's tabs are
    /// both made from this list and so share one order.
    /// </summary>
    static readonly int[] Filters = [.. Enumerable.Range(FusePanel.AllSlots, PlayerData.SlotCount + 1)];

    public static FusePanel Create(Action onBack)
    {
        var panel = Popup<FusePanel>(Order);
        // The bottom padding is 210 + 50 = 260, so that the last row of gear can scroll clear of
        // the bar lying over the foot of the screen.
        panel.scrollRt = Column(
                30,
                Circle(panel),
                SectionTitle(Label("ui_inventory_title")),
                GearGrid.Create(out panel.grid).As(out panel.gridRt)
            )
            .Wide(Screen.Width)
            .Padded(new Insets(Top: 40, Bottom: BarHeight + 50))
            .At(Anchor.Top);
        panel.cg.Add<WheelRelay>();
        panel.cg.With(
            Backdrop(out panel.pattern),
            Group(panel.scrollRt, Bar(panel, onBack), FilterMenu(panel)).As(out panel.screenCg),
            Spinner(140).At(0, -300).As(out panel.loadingObj)
        );
        return panel.With(
            FusePopupLayout.Create().As(out panel.fuseAnimPopup),
            MergeAllPopupLayout.Create().As(out panel.mergeAllPopup)
        );
    }

    static UiRect Circle(FusePanel panel)
    {
        // The result tile must exist before the box below takes it as a child. It starts hidden,
        // which leaves the faded anvil showing in the empty place.
        panel.fuseResultItem = ItemTileLayout.Create(pressable: false).Hidden();
        panel.fuseResultItem.UpdateScale(equipped: true);
        return Box(
                Screen.Width,
                860,
                Glow(Colors.Arcane.WithAlpha(0.4f), 760).At(0, 90),
                Image(GearArt.FuseCircle).Sized(430).At(0, 90).Spinning(8),
                Ribbon("ui_fuse", Tone.Violet).Sized(640, 140).At(Anchor.Top),
                Slot(200).With(Icon(GearArt.Anvil, 130).Faded(0.35f), panel.fuseResultItem).At(0, 90),
                Text(TextStyles.Normal).Sized(960, 60).At(0, -160).As(out panel.resultText)
            )
            .With(Enumerable.Range(0, GearMerge.PiecesPerFuse).Select(index => Socket(panel, index)));
    }

    /// <summary>
    /// Lays a hidden tile over a faint plus and stores it in fuseItems, which must already have
    /// room for the index. (index - 1) * 270 puts the sockets at -270, 0 and 270, a row that is
    /// centred only while there are three.
    /// </summary>
    static UiRect Socket(FusePanel panel, int index)
    {
        var tile = panel.fuseItems[index] = ItemTileLayout.Create().Hidden();
        tile.isFuse = true;
        return Slot(196).With(Icon(Icons.Plus, 72).Faded(0.25f), tile).At((index - 1) * SocketPitch, -316);
    }

    static UiRect Bar(FusePanel panel, Action onBack)
    {
        var bar = new UiImage(Frames.Shelf) { CatchesPointer = true }
            .At(Anchor.BottomEdge)
            .Tall(BarHeight)
            .As(out panel.bottomContainerRt);
        var buttons = Row(
            18,
            BackButton(onBack).As(out panel.backButton),
            FilterToggle(panel),
            Button("ui_fuse_mergeAll", panel.OnMergeAllPressed).Sized(330, 144).As(out panel.mergeAllButton),
            Button("ui_fuse", panel.OnMergePressed, Tone.Gold)
                .Sized(320, 144)
                .PressedBy(Keys.Enter)
                .As(out panel.mergeButton)
        );
        return bar.With(buttons.At(0, -6)).BlockingSwipes();
    }

    static CustomButton FilterToggle(FusePanel panel)
    {
        // The icons lie stacked in one button and start hidden, so none shows until the panel
        // turns one on.
        panel.filterIcons = [.. Filters.Select(index => Icon(FilterIcon(index), 80).Hidden())];
        return panel.filterToggle = Button(Tone.Dark, panel.OnFilterPressed, panel.filterIcons)
            .With(
                Icon(Icons.Chevron, 44).Turned(90).As(out panel.upArrow),
                Icon(Icons.Chevron, 44).Turned(-90).Hidden().As(out panel.downArrow)
            )
            .Sized(190, 144);
    }

    static UiRect FilterMenu(FusePanel panel)
    {
        panel.filterButtons = [.. Filters.Select(FilterTab)];
        var menu = Card(Row(12, panel.filterButtons)).Pivoted(Anchor.Point(0.24f, 0));
        menu.CatchesPointer = true;
        // BarHeight + 6 = 216 leaves a gap of 6 between the menu and the bar.
        return panel.filterMenu = menu.CenteredAt(Anchor.BottomLeft, 276, BarHeight + 6).BlockingSwipes().Hidden();
    }

    static FilterButton FilterTab(int index)
    {
        // The FilterButton is made before its face because the out arguments write the two
        // backgrounds into it. Owner.Add then attaches it to the finished widget. A tab starts
        // unselected, with the gold face hidden and the dark one showing.
        var filter = new FilterButton { index = index };
        var face = Box(
            124,
            132,
            Image(Frames.Button(Tone.Gold)).Fill().Hidden().As(out filter.activeButton),
            Image(Frames.Button(Tone.Dark)).Fill().As(out filter.deactiveButton),
            Icon(FilterIcon(index), 80).At(0, 6)
        );
        return Pressable(face, filter.OnPressed).Owner.Add(filter);
    }

    static Sprite FilterIcon(int index) =>
        index == FusePanel.AllSlots ? GearArt.AllSlots : GearArt.SlotShape((ItemSlot)index);

    /// <summary>The screen is a layer of its own, but the panel under it does the scrolling.</summary>
    sealed class WheelRelay : Behaviour, IWheelHandler
    {
        public bool OnWheel(float notches) => InventoryPanel.instance.OnWheel(notches);
    }
}
