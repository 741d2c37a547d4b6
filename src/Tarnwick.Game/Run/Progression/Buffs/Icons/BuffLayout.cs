/*
 * Builds the icon from centred layers, each drawn over the one before it. The discs measure 88, 78
 * and 64 across, which leaves a coloured band 7 wide, and the picture on top measures 62.
 */
namespace Tarnwick.Game;

public sealed partial class Buff
{
    const float Diameter = 88;

    /// <summary>A hidden icon on a dark disc, inside a ring that shows the time left.</summary>
    public static Buff Create(string picture, Color ring)
    {
        var buff = new Buff { icon = Sprite.Load(picture) };
        new UiRect { Name = picture, Behaviours = [buff] }
            .Sized(Diameter)
            .Hidden()
            .With(
                Disc(Colors.Ink, inset: 0),
                Disc(ring, inset: 5).As(out buff.fillImage),
                Disc(Colors.Panel, inset: 12),
                new UiImage(buff.icon).Sized(Diameter - 26).As(out buff.mainImage)
            );
        // Has to follow the layout above, which is what assigns fillImage.
        buff.fillImage.FillMode = FillMode.Clockwise;
        return buff;
    }

    static UiImage Disc(Color color, float inset) =>
        new UiImage(Frames.Circle) { Color = color }.Sized(Diameter - 2 * inset);
}
