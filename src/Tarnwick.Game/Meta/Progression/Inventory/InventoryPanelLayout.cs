/*
 * Builds the character panel in code and fills the fields that InventoryPanel works with. Create
 * makes the panel around a still empty column, because the slots and buttons put into that column
 * bind to the panel's methods and store themselves in its fields. The helpers each build one part
 * and hand its controls over through out arguments or assignments. The backdrop goes behind the
 * content, and the fuse screen and the popups are added last.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The character panel, with the screens that open over it.</summary>
public static class InventoryPanelLayout
{
    /// <summary>
    /// Padding at the top and bottom of the scrolled column, so that its first and last rows can be
    /// brought clear of the menu's header and bar.
    /// </summary>
    const float HeaderRoom = NavMenuLayout.HeaderHeight + 24;
    const float BarRoom = NavMenuLayout.BarHeight + 80;
    const float SlotPitch = 232;
    const float SlotsFromCentre = 392;

    // Attack on the left and health on the right, above their totals.
    static readonly ItemSlot[] AttackSlots = [ItemSlot.Weapon, ItemSlot.Amulet, ItemSlot.Ring];
    static readonly ItemSlot[] HealthSlots = [ItemSlot.Chest, ItemSlot.Glove, ItemSlot.Boot];

    public static InventoryPanel Create()
    {
        var content = Column(26).Wide(Screen.Width).Padded(new Insets(Top: HeaderRoom, Bottom: BarRoom));
        var panel = MenuPanel<InventoryPanel>(content);
        // The hint, the blueprint title and the fuse dot start hidden; UpdateMarks decides on them
        // once the player's items are known.
        panel.mainScroll = content.With(
            Hero(panel),
            Toolbar(panel),
            Label("ui_inventory_empty", TextStyles.Body with { Color = Colors.Lavender })
                .Sized(820, 200)
                .Hidden()
                .As(out panel.emptyHint),
            GearGrid.Create(out panel.inventoryGrid).As(out panel.inventoryParentTransform),
            SectionTitle(Label("ui_inventory_blueprints")).Tall(90).Hidden().As(out panel.materialsTitle),
            GearGrid.Create(out panel.materialGrid).As(out panel.materialsParentTransform)
        );
        panel.With(Backdrop(out panel.pattern).As(out UiRect backdrop));
        // The backdrop is added after the content, so it has to be moved to the first place among
        // its siblings to lie behind it.
        backdrop.SiblingIndex = 0;

        panel.fusePanel = FusePanelLayout.Create(panel.CloseFusePanel);
        // OpenFusePanel makes this the scrolled part in place of mainScroll.
        panel.fuseScroll = panel.fusePanel.scrollRt;
        return panel.With(panel.fusePanel, ItemPopupLayout.Create(panel), ItemPopupLayout.Salvage(panel));
    }

    /// <summary>
    /// The index that Select supplies is the row, so the order of the two slot arrays is the order
    /// from top to bottom.
    /// </summary>
    static UiRect Hero(InventoryPanel panel) =>
        Box(
                Screen.Width,
                800,
                Image(GearArt.Alcove).Sized(560, 680).At(0, 52),
                Glow(Colors.Frost.WithAlpha(0.22f), 560).At(0, 30).Pulsing(0.08f),
                new UiDiorama("ui/hero-portrait").At(-8, -196).As(out panel.characterRendererObject),
                Total(Icons.Sword, out panel.totalApText).At(-190, -352),
                Total(Icons.Heart, out panel.totalHpText).At(190, -352)
            )
            .With(AttackSlots.Select((slot, row) => GearSlot(panel, slot, -SlotsFromCentre, row)))
            .With(HealthSlots.Select((slot, row) => GearSlot(panel, slot, SlotsFromCentre, row)));

    static UiImage Total(Sprite icon, out UiText amount) =>
        Counter(Image(icon), Text(TextStyles.Normal with { Size = 48 }).As(out amount)).Sized(320, 84);

    /// <summary>
    /// The box has no size of its own and only marks the slot's centre. It is stored under the
    /// slot's number because worn tiles are attached to it, over the socket, and flights read its
    /// position as their destination.
    /// </summary>
    static UiRect GearSlot(InventoryPanel panel, ItemSlot slot, float x, int row)
    {
        var socket = Slot(ItemTileLayout.EquippedSize - 8)
            .With(Image(GearArt.SlotShape(slot), Colors.Lavender.WithAlpha(0.3f)).Sized(124));
        // Rows 0, 1 and 2 come to stand at 284, 52 and -180.
        return panel.gearTransforms[(int)slot] = Box(0, 0, Pressable(socket, () => panel.OnSlotPressed((int)slot)))
            .At(x, 284 - row * SlotPitch);
    }

    /// <summary>
    /// The dot is a child of the fuse button, so it disappears with the button while that is
    /// hidden.
    /// </summary>
    static UiRect Toolbar(InventoryPanel panel) =>
        Box(
            Screen.Width,
            140,
            Image(Frames.Card).Fill(Insets.Symmetric(-40, 0)),
            Button(Tone.Blue, panel.OnSortingPressed, Icon(GearArt.Sort, 56), Text(Caption).As(out panel.sortText))
                .Sized(340, 104)
                .CenteredAt(Anchor.Left, 214, 2)
                .As(out panel.sortButton),
            Label("ui_inventory_title", TextStyles.Heading).Sized(280, 80).At(0, 6),
            Button(Tone.Gold, panel.OpenFusePanel, Icon(GearArt.Anvil, 72), Label("ui_fuse", Caption))
                .Sized(340, 104)
                .CenteredAt(Anchor.Right, -214, 2)
                .With(Dot().Hidden().As(out panel.fuseNotificationGo))
                .As(out panel.mergeButton)
        );

    static TextStyle Caption => TextStyles.Normal with { Size = 38 };
}
