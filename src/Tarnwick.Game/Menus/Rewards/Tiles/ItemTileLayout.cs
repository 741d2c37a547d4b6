/*
 * Builds the widget tree of a UIItem and hands the tile its parts through out arguments as each is
 * made. Create nests the picture and the marks in a scaled face inside the cell, and adds a button
 * beside them if the tile is to be pressed. The marks start hidden, and UIItem shows those that
 * suit its item.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The tiles of owned items. One takes <see cref="Size"/> in a grid; equipped gear is drawn at <see cref="EquippedSize"/>.</summary>
public static class ItemTileLayout
{
    public const string Path = "UI/UIItem";
    public const float Size = 176;
    /// <summary>
    /// 176 / 0.84615386 is 208: at the unequipped scale the face just fills its cell, and at full
    /// scale it stands out by 16 on each side.
    /// </summary>
    public const float EquippedSize = Size / UIItem.UnequippedScale;

    public static void DefineTemplates() => Template.Define(Path, () => Create().Owner);

    public static UIItem Create(bool pressable = true)
    {
        var tile = Box(Size, Size).Add(new UIItem());
        var face = Box(EquippedSize, EquippedSize, [.. Picture(tile), .. Marks(tile)]);
        // Two layers, because the button's press target is the content while UIItem sets the
        // scaler's size; on one rect they would overwrite each other.
        tile.With(Group(face.Scaled(UIItem.UnequippedScale).As(out tile.scaler)).As(out tile.content));
        if (!pressable)
            return tile;

        // The handler is left null for UIItem.OnCreate to fill in.
        tile.button = Pressable(Group(), onClick: null);
        tile.button.targetGo = tile.content;
        return tile.With(tile.button);
    }

    static IWidget[] Picture(UIItem tile) =>
        [
            Glow(Color.White, 330).Hidden().As(out tile.glow),
            Image(Sprite.Load("ItemBgSprites/itemBg0")).Fill().As(out tile.backgroundImage),
            Icon(null, 152).At(0, 6).As(out tile.itemImage),
            Caption().Aligned(Anchor.Left).As(out tile.levelText),
            Caption().Aligned(Anchor.Right).As(out tile.amountText),
        ];

    static IWidget[] Marks(UIItem tile) =>
        [
            Icon(Frames.Circle, 66, Colors.Ink)
                .With(Icon(null, 46).As(out tile.typeImage))
                .CenteredAt(Anchor.TopLeft, 24, -24)
                .Hidden()
                .As(out tile.typeTransform),
            Icon(Icons.ArrowUp, 68)
                .CenteredAt(Anchor.TopRight, -22, -24)
                .Bobbing(5, period: 0.9f)
                .Hidden()
                .As(out tile.upgradableBadgeTransform),
            Dot(54).CenteredAt(Anchor.TopRight, -18, -18).Hidden().As(out tile.equipableNotifTransform),
            Icon(Icons.Reroll, 58).CenteredAt(Anchor.TopRight, -22, -22).Hidden().As(out tile.salvageNotifTransform),
            Shade(Icons.Lock).As(out tile.lockTransform),
            Shade(Icons.Tick).As(out tile.checkmark),
            Image(RewardTileLayout.Silhouette).Fill().Hidden().As(out tile.outerGlow),
        ];

    static UiImage Icon(Sprite? sprite, float size, Color? tint = null) => Image(sprite, tint).Sized(size);

    /// <summary>
    /// Level and amount share this strip at opposite ends; InitializeItem shows one and hides the
    /// other.
    /// </summary>
    static UiText Caption() => Text().Sized(164, 56).CenteredAt(Anchor.Bottom, 0, 40).Hidden();

    static UiImage Shade(Sprite mark) =>
        Image(RewardTileLayout.Silhouette, Colors.Dim.WithAlpha(0.62f)).Fill().With(Icon(mark, 104)).Hidden();
}
