/*
 * Composes the pouch button, the hidden menu of token tiles and their tooltip, and stores them in
 * the TokenInventory it returns. It also gives VeskaFlowHandler the pouch as the shared transform
 * of all three token kinds, and each kind's own amount text.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The pouch, which is also where tokens fly, and the row of tiles that drops from it.</summary>
public static class TokenInventoryLayout
{
    const float PouchSize = 92;

    public static TokenInventory Create(VeskaFlowHandler flow)
    {
        var tokens = Box(PouchSize, PouchSize).Add<TokenInventory>();
        var pouch = Icon(MenuArt.Tokens, PouchSize);
        // One tile for each value from 0 up to but not including TokenType.count, so that a tile's
        // place equals its type.
        tokens.uiItems = [.. Enumerable.Range(0, (int)TokenType.count).Select(index => Tile(tokens, index))];
        var menu = Pressable(Card(Row(16, tokens.uiItems)), tokens.OnClick);
        menu.hasScaleAnimation = false;
        tokens.With(
            Pressable(Group(pouch), tokens.Open).As(out tokens.button),
            menu.Widget.Pivoted(Anchor.TopRight)
                .CenteredAt(Anchor.BottomRight, 0, -12)
                .Scaled(0)
                .Hidden()
                .As(out tokens.menu),
            Tooltip<CustomTooltip>(below: true, Text(TextStyles.InkBody).As(out tokens.tooltipText))
                .As(out tokens.tooltip)
        );
        tokens.tooltipText.MaxWidth = 520;
        // Has to follow With, since only attached buttons are found, and must include inactive
        // ones because the menu is hidden. The shared category is what keeps a press on a tile
        // from closing the inventory.
        foreach (var button in tokens.Owner.GetAllInChildren<CustomButton>(includeInactive: true))
            button.category = ButtonCategory.TOKENINVENTORY;

        flow.reviveTransform = flow.guardTransform = flow.rerollTransform = pouch;
        flow.reviveText = tokens.uiItems[(int)TokenType.REVIVE].amountText;
        flow.guardText = tokens.uiItems[(int)TokenType.NIGHTGUARD].amountText;
        flow.rerollText = tokens.uiItems[(int)TokenType.REROLL].amountText;
        return tokens;
    }

    static UIItem Tile(TokenInventory tokens, int index)
    {
        var tile = ItemTileLayout.Create();
        tile.button!.onClick = () => tokens.OpenTooltip(index);
        return tile;
    }
}
