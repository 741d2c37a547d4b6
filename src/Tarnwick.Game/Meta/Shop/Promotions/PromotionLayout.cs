using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The pieces that the screens of offers, gifts and events are composed of.</summary>
public static class PromotionLayout
{
    /// <summary>The room inside a window.</summary>
    public const float InnerWidth = 856;

    public static Sprite Art(string name) => Sprite.Load("offers/" + name);

    /// <summary>A landscape with the feature's emblem floating in front of it.</summary>
    public static UiImage Banner(Sprite? landscape, UiImage emblem, float height) =>
        new UiImage(landscape) { Stretched = true }
            .Sized(InnerWidth, height)
            .With(
                Rays(Colors.Parchment.WithAlpha(0.3f), height),
                Glow(Colors.Parchment.WithAlpha(0.5f), height),
                emblem.Sized(height * 0.76f).At(0, 0).Bobbing(7)
            );

    public static UiImage Badge(out UiText label, Color color) => Tag(Text().As(out label), color);

    public static UiRect Tiles(out UIRewardItem[] tiles, int count, float size, float spacing = 12)
    {
        tiles = [.. Enumerable.Range(0, count).Select(_ => RewardTileLayout.Create(size))];
        return Row(spacing, tiles);
    }
}
