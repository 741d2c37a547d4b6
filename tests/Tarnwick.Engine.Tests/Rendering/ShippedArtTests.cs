/*
 * Loads every listed motion, which must not throw, and paints every listed picture at 48 by 48,
 * where one byte other than zero is enough to show that it is not blank.
 */
namespace Tarnwick.Engine.Tests.Rendering;

public sealed class ShippedArtTests
{
    const int ThumbnailPixels = 48;

    [Fact]
    public void Every_motion_loads_and_every_picture_draws_something() =>
        Isolated.Run(() =>
        {
            Assert.All(Content.ListResources("motions", ".json"), path => Motion.Load(path));
            Assert.All(
                Content.ListResources("art", ".svg"),
                path =>
                {
                    using var bitmap = Sprite.Load(path).ToBitmap(ThumbnailPixels, ThumbnailPixels);
                    Assert.True(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0), $"{path} is blank");
                }
            );
        });
}
