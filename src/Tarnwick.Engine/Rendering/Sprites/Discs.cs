/*
 * Builds two shared sprites from one painter, differing only in how far from the centre the white
 * stays solid before it fades.
 */
using SkiaSharp;

namespace Tarnwick.Engine;

/// <summary>The white discs that shadows, lines and particles use when they are given no picture.</summary>
static class Discs
{
    const int Pixels = 64;

    public static readonly Sprite Soft = Make("soft disc", solidShare: 0.15f);
    public static readonly Sprite Firm = Make("firm disc", solidShare: 0.75f);

    static PaintedSprite Make(string name, float solidShare) =>
        new(
            name,
            new Vec2(2, 2),
            canvas =>
            {
                // The rim is white at zero alpha, since fading to transparent black would grey the
                // edge.
                SKColor[] colours = [SKColors.White, SKColors.White.WithAlpha(0)];
                // Centre and radius fit the 2 by 2 size, and clamping keeps the corners clear;
                // with a solid share of 0.75, alpha is half at 0.875 of the radius.
                using var shader = SKShader.CreateRadialGradient(
                    new SKPoint(1, 1),
                    1,
                    colours,
                    [solidShare, 1],
                    SKShaderTileMode.Clamp
                );
                using var paint = new SKPaint { Shader = shader };
                canvas.DrawPaint(paint);
            }
        )
        {
            MaxPixels = Pixels,
        };
}
