using System.Numerics;

namespace Tarnwick.Playtest;

/// <summary>How many times over a frame fills the screen, which is what a software renderer's time goes on.</summary>
public static class Overdraw
{
    public static double Of(DrawList draw)
    {
        var area = 0.0;
        foreach (var batch in draw.Batches)
        {
            var min = new Vector2(batch.Clip.x, batch.Clip.y);
            var max = min + new Vector2(batch.Clip.width, batch.Clip.height);
            var corners = draw.Vertices.Slice(batch.Start, batch.Count);
            // Moving the corners into the clip is not quite cutting the triangle, but near enough.
            for (var i = 0; i < corners.Length; i += 3)
            {
                var first = Vector2.Clamp(corners[i].Position, min, max);
                var second = Vector2.Clamp(corners[i + 1].Position, min, max);
                var third = Vector2.Clamp(corners[i + 2].Position, min, max);
                area += MathF.Abs(Vector2.Cross(second - first, third - first)) / 2;
            }
        }
        return Math.Round(area / (Screen.Width * Screen.Height), 1);
    }
}
