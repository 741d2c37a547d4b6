/*
 * Builds the popup of one piece of gear and the salvage dialog, and stores their controls in the
 * InventoryPanel that is passed in. Only layout happens here: the buttons call the panel's
 * methods, and texts that depend on the chosen piece are created empty. Create stacks the summary,
 * the attributes, the costs and two rows of buttons in one window, each from its own helper. Where
 * two icons share one place, such as sword and heart or lock and tick, both are made and kept in
 * separate fields.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The popup of one piece of gear, and the question before it is salvaged.</summary>
public static class ItemPopupLayout
{
    const float Width = 856;
    /// <summary>
    /// Two buttons and the gap of 24 between them fill the width: 416 + 24 + 416 = 856.
    /// </summary>
    const float HalfWidth = 416;

    /// <summary>
    /// The ribbons in rarityTitleBgs take over this order, so changing it changes which ribbon an
    /// index gives.
    /// </summary>
    static readonly Tone[] RarityTones = [Tone.Grey, Tone.Green, Tone.Blue, Tone.Violet, Tone.Gold, Tone.Red];

    public static CustomPopup Create(InventoryPanel panel)
    {
        panel.rarityTitleBgs = [.. RarityTones.Select(Frames.Ribbon)];
        var popup = panel.itemPopup = Popup<CustomPopup>().Named("Item popup");
        var title = Ribbon(Text(TextStyles.Title).As(out panel.itemPopupRarityText))
            .As(out panel.itemPopupRarityTitleImage);
        // Select is lazy: Attribute runs, and the panel's arrays are filled, only when the Well
        // below goes through the rows. A second pass over the sequence would build a second set
        // and overwrite the fields.
        var attributes = Enumerable.Range(0, InventoryPanel.AttributeCount).Select(row => Attribute(panel, row));
        popup.cg.With(
            Window(
                    title,
                    panel.CloseItemPopup,
                    Summary(panel),
                    Well(attributes).Spaced(4).Padded(Insets.Symmetric(24, 18)).Wide(Width),
                    Costs(panel),
                    LevelButtons(panel),
                    Divider(Width),
                    WearButtons(panel)
                )
                .Spaced(24)
        );
        return popup;
    }

    public static CustomPopup Salvage(InventoryPanel panel)
    {
        var popup = panel.salvagePopup = Popup<CustomPopup>().Named("Salvage popup");
        // The confirm button's two actions run in the order in which they are added, so the piece
        // is salvaged before the popup closes. The cast is needed because C# cannot add a bare
        // method group to another.
        return Dialog(
            popup,
            "ui_salvage",
            ItemTileLayout.Create(pressable: false).Scaled(1.15f).As(out panel.salvagePopMainItem),
            Icon(Icons.Arrow, 84).Turned(-90),
            Well(
                    Row(
                        44,
                        ItemTileLayout.Create(pressable: false).As(out panel.salvagePopResultGear),
                        ItemTileLayout.Create(pressable: false).As(out panel.salvagePopResultGold),
                        ItemTileLayout.Create(pressable: false).As(out panel.salvagePopResultMaterial)
                    )
                )
                .Wide(760),
            Paragraph("ui_salvage_desc"),
            Button("ui_salvage", (Action)panel.SalvageSelectedItem + popup.Close, Tone.Green)
                .PressedBy(Keys.Enter)
                .As(out panel.confirmSalvageButton)
        );
    }

    static UiRect Summary(InventoryPanel panel)
    {
        // This tile belongs to the popup and is not in the panel's lists, so refreshes that go
        // through the grid and the slots do not reach it.
        var tile = panel.itemPopupUIItem = ItemTileLayout.Create(pressable: false);
        tile.UpdateScale(equipped: true);
        tile.scaler.With(Shine(out panel.popupShine2));
        // The texts and the bar are 600 wide and keep to the right, which leaves 856 - 600 = 256
        // for the tile. The main stat starts at 256 and ends at 676, and the next level's stat,
        // 164 wide at the right edge, starts at 692.
        return Box(
            Width,
            250,
            tile.CenteredAt(Anchor.Left, 112, -4),
            Text(TextStyles.Heading)
                .Sized(600, 72)
                .Aligned(Anchor.Left)
                .At(Anchor.TopRight)
                .As(out panel.itemPopupNameText),
            MainStat(panel).At(Anchor.Left, 256, -2),
            Text(TextStyles.Normal with { Color = Colors.Green })
                .Sized(164, 64)
                .Aligned(Anchor.Left)
                .At(Anchor.Right, 0, -2)
                .As(out panel.popupnextLevelStatText),
            Bar(out panel.popupLevelFill, Tone.Blue, Text(TextStyles.Small).As(out panel.popupLevelText))
                .Sized(600, 58)
                .At(Anchor.BottomRight, 0, 4)
        );
    }

    /// <summary>
    /// Both icons stand at 20 and are 68 wide, so they end at 88, and the text's inset of 96 keeps
    /// it clear of them.
    /// </summary>
    static UiImage MainStat(InventoryPanel panel) =>
        Image(Frames.Pill)
            .Sized(420, 88)
            .With(
                Icon(Icons.Sword, 68).At(Anchor.Left, 20).As(out panel.popupAtkGo),
                Icon(Icons.Heart, 68).At(Anchor.Left, 20).As(out panel.popupHpGo),
                Text(TextStyles.Heading).Fill(new Insets(96, 6, 40, 6)).As(out panel.popupMainStatText),
                Shine(out panel.popupShine1)
            );

    /// <summary>A stripe of light that waits to the left of its parent, and shows only inside it.</summary>
    static UiRect Shine(out UiRect stripe)
    {
        // Turned by 18 degrees, the stripe reaches about 106 to either side of its centre, so with
        // the centre at -210 it lies wholly outside the clipped area until something moves it.
        stripe = Image(Sprite.White, Color.White.WithAlpha(0.4f))
            .Sized(54, 520)
            .Turned(-18)
            .CenteredAt(Anchor.BottomLeft, -210, 160);
        // The clipping frame is what the caller places, while the stripe goes out separately so
        // that it can be moved within the frame.
        return new UiRect { Clips = true }
            .Fill(10)
            .With(stripe);
    }

    /// <summary>
    /// The row's width is the window's less the well's padding of 24 on each side: 856 - 48 = 808.
    /// The cast binds before the addition, so row 0 shows the gem of rarity value 1, and value 0
    /// has no row.
    /// </summary>
    static UiRect Attribute(InventoryPanel panel, int row) =>
        panel.rarityCgs[row] = Box(
            Width - 48,
            96,
            Icon(GearArt.RarityGem((ItemRarity)row + 1), 68).At(Anchor.Left),
            Text(TextStyles.Body with { Size = 34 })
                .Fill(new Insets(Left: 88, Right: 72))
                .Aligned(Anchor.Left)
                .As(out panel.attributeTexts[row]),
            Icon(Icons.Lock, 56).At(Anchor.Right).As(out panel.attributeLockIcons[row]),
            Icon(Icons.Tick, 56).At(Anchor.Right).As(out panel.attributeCheckIcons[row])
        );

    /// <summary>
    /// The material's picture starts without a sprite, since it depends on the piece, whereas the
    /// gold picture is fixed. The two counters and their gap take 392 + 40 + 392 = 824 of the 856.
    /// </summary>
    static UiRect Costs(InventoryPanel panel) =>
        Row(
                40,
                Counter(Image(ItemArt.Gold), Text().As(out panel.requiredGoldText)).Wide(392),
                Counter(Image(null).As(out panel.requiredMatItem), Text().As(out panel.requiredMatText)).Wide(392)
            )
            .Tall(96);

    static UiRect LevelButtons(InventoryPanel panel) =>
        Row(
            24,
            Button("ui_inventory_levelUp", panel.LevelUpSelectedItem, Tone.Green)
                .Sized(HalfWidth, 132)
                .As(out panel.levelUpButton),
            Button("ui_inventory_levelAll", panel.LevelUpAllSelectedItem, Tone.Green)
                .Sized(HalfWidth, 132)
                .As(out panel.levelAllButton)
        );

    static UiRect WearButtons(InventoryPanel panel)
    {
        panel.equipButton = Button(
                Tone.Gold,
                panel.EquipUnequipSelectedItem,
                Text(TextStyles.Heading with { Size = 50 }).As(out panel.equipUnequipText)
            )
            .PressedBy(Keys.Enter)
            .Sized(HalfWidth, 132);
        panel.salvageButton = Button("ui_salvage", panel.OnSalvageButtonPressed).Sized(HalfWidth, 132);
        // A second, pulsing control for the same action as the salvage button, placed over that
        // button's top left corner.
        panel.animatedSalvageButton = Pressable(
            Box(88, 88, Icon(Icons.Reroll, 80).Pulsing(0.2f)),
            panel.OnSalvageButtonPressed
        );
        return Row(
            24,
            Box(HalfWidth, 132, panel.salvageButton, panel.animatedSalvageButton.CenteredAt(Anchor.TopLeft, 20, -14)),
            Box(HalfWidth, 132, panel.equipButton, Comparison(panel).CenteredAt(Anchor.TopRight, -56, 0))
        );
    }

    /// <summary>
    /// Gains and losses have separate texts in one tag, because each has its own fixed colour.
    /// </summary>
    static UiImage Comparison(InventoryPanel panel) =>
        Tag(Text(TextStyles.Normal with { Color = Colors.Green }).As(out panel.popupPlusTooltipText), Colors.Panel)
            .With(Text(TextStyles.Normal with { Color = Colors.Red }).As(out panel.popupNegativeTooltipText))
            .As(out panel.popupDiffTooltip);
}
