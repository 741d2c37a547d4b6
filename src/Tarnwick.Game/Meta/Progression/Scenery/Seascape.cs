/*
 * Paints the sky, clouds, sea, crests and glints in that order, so that later layers lie over
 * earlier ones. No state is kept between frames: Scatter gives an item fixed, random-looking
 * numbers from its index, and Time moves it from there. SeaY turns a nearness from 0 to 1 into a
 * height, which places swells, crests and glints in perspective. Colours pass through Faded, which
 * applies the opacity of the whole picture.
 */
namespace Tarnwick.Game;

/// <summary>Paints a screen of sky and sea around the origin. Everything in it moves by the clock alone.</summary>
readonly struct Seascape(DrawList draw, SeaLook look, Color light, float opacity)
{
    const float HorizonY = 250;

    // More than the screen, so that the picture can be shifted a little without showing an edge.
    const float HalfWidth = 560;
    const float HalfHeight = 1000;

    const int StarCount = 46;
    const int SwellCount = 9;
    const int CrestCount = 30;
    const int GlintCount = 16;

    static readonly Vec2 Sun = new(215, 440);

    static readonly (float Y, float Width, float Speed, float Alpha)[] Clouds =
    [
        (730, 420, 9, 0.5f),
        (560, 300, 13, 0.85f),
        (470, 220, 7, 0.6f),
        (380, 360, 10, 0.8f),
        (620, 190, 6, 0.45f),
    ];

    static readonly Sprite Cloud = Sprite.Load("menu/scenery/cloud");
    static readonly Sprite CloudBank = Sprite.Load("menu/scenery/cloud-bank");
    static readonly Sprite Isles = Sprite.Load("menu/scenery/far-isles");
    static readonly Sprite Swell = Sprite.Load("menu/scenery/swell");
    static readonly Sprite Crest = Sprite.Load("menu/scenery/crest");
    static readonly Sprite Star = Sprite.Load("effects/star");
    static readonly Sprite Halo = Frames.Glow;
    static readonly Sprite Disc = Frames.Circle;

    static float Time => Clock.UnscaledTime;

    public void Draw()
    {
        DrawSky();
        DrawClouds();
        DrawSea();
        DrawCrests();
        DrawGlints();
    }

    /// <summary>A fixed number from 0 to 1 for the nth of some things; another salt gives another.</summary>
    static float Scatter(int index, float salt) =>
        Maths.Repeat(MathF.Sin(index * 12.9898f + salt * 78.233f) * 4375.85f, 1);

    /// <summary>From 0 to 1 and back.</summary>
    static float Breathe(float seconds, float phase) => (1 + MathF.Sin((Time / seconds + phase) * MathF.Tau)) / 2;

    static Rect Band(float bottom, float top) => new(-HalfWidth, bottom, 2 * HalfWidth, top - bottom);

    /// <param name="nearness">0 on the horizon, 1 at the foot of the picture.</param>
    static float SeaY(float nearness) => HorizonY - (HorizonY + HalfHeight) * MathF.Pow(nearness, 1.7f);

    /// <summary>
    /// Multiplies the alphas rather than replacing them, so a light's intensity, kept in its alpha,
    /// still counts.
    /// </summary>
    Color Faded(Color color, float alpha = 1) => color.WithAlpha(color.a * alpha * opacity);

    void Put(Sprite sprite, Vec2 middle, float width, Color color)
    {
        var height = width * sprite.Size.y / sprite.Size.x;
        draw.Image(sprite, new Rect(middle.x - width / 2, middle.y - height / 2, width, height), color);
    }

    void DrawSky()
    {
        draw.Gradient(Sprite.White, Band(HorizonY, HalfHeight), Faded(look.Horizon), Faded(look.Zenith));
        for (var i = 0; i < StarCount && look.Stars > 0; i++)
        {
            var place = new Vec2((2 * Scatter(i, 1) - 1) * HalfWidth, HorizonY + 90 + 520 * Scatter(i, 2));
            var twinkle = 0.35f + 0.65f * Breathe(2 + 2 * Scatter(i, 3), Scatter(i, 4));
            Put(Star, place, 12 + 20 * Scatter(i, 5), Faded(Color.White, look.Stars * twinkle));
        }
        Put(Halo, Sun, 760 + 40 * Breathe(6, 0), Faded(light, 0.7f));
        Put(Disc, Sun, 210, Faded(light, 0.25f));
        // The light's alpha holds its intensity, so it is set to 1 here to keep the sun's core
        // solid under a dim light.
        Put(Disc, Sun, 160, Faded(Color.Lerp(light, Color.White, 0.55f).WithAlpha(1)));
    }

    void DrawClouds()
    {
        for (var i = 0; i < Clouds.Length; i++)
        {
            var (y, width, speed, alpha) = Clouds[i];
            // The span is one cloud wider than the picture, so a cloud wraps only when it is out
            // of sight: at width 420 its middle runs from -770 to 770, and at either end its near
            // edge just touches the picture's edge at 560.
            var span = 2 * HalfWidth + width;
            var x = Maths.Repeat(Time * speed + span * i * 0.382f, span) - span / 2;
            Put(Cloud, new Vec2(x, y), width, Faded(look.Cloud, alpha));
        }
        // Reaches a unit below the horizon, where DrawSea paints over it, so no gap shows between
        // them.
        var bank = Band(HorizonY - 1, HorizonY + CloudBank.Size.y);
        draw.Image(CloudBank, bank, Faded(look.Cloud, 0.55f));
        draw.Image(Isles, Band(HorizonY - 2, HorizonY + Isles.Size.y), Faded(Color.Lerp(look.Zenith, look.Far, 0.45f)));
    }

    void DrawSea()
    {
        draw.Gradient(Sprite.White, Band(-HalfHeight, HorizonY), Faded(look.Near), Faded(look.Far));
        draw.Gradient(Sprite.White, Band(HorizonY - 70, HorizonY), Faded(look.Horizon, 0), Faded(look.Horizon, 0.6f));
        for (var i = 1; i <= SwellCount; i++)
        {
            // Runs from 0.1 to 0.9, far rows first, so that nearer and larger swells lie over
            // them.
            var nearness = i / (SwellCount + 1f);
            var tile = Swell.Size * (0.25f + 1.35f * nearness);
            var top = SeaY(nearness) + 14 * nearness * Breathe(4.5f, i * 0.31f);
            // Odd and even rows drift opposite ways, each from its own offset.
            var drift = new Vec2(Time * (i % 2 == 0 ? 0.045f : -0.035f) + Scatter(i, 6), 0);
            draw.Tiled(Swell, Band(top - tile.y, top), tile, drift, Faded(look.Foam, 0.3f - 0.12f * nearness));
        }
    }

    void DrawCrests()
    {
        for (var i = 0; i < CrestCount; i++)
        {
            // Each crest keeps to its own slice of the range from 0.12 to 0.9, with Scatter moving
            // it only within that slice.
            var nearness = 0.12f + 0.78f * (i + Scatter(i, 7)) / CrestCount;
            var age = Maths.Repeat(Time / 5 + Scatter(i, 8), 1);
            var place = new Vec2(
                (2 * Maths.Repeat(i * 0.618f, 1) - 1) * HalfWidth + 50 * age * nearness,
                SeaY(nearness)
            );
            // The sine is 0 at both ends of the five-second life, which hides the jump back to the
            // start.
            Put(Crest, place, 30 + 100 * nearness, Faded(look.Foam, 0.7f * MathF.Sin(age * MathF.PI)));
        }
    }

    // The path that the light lays across the water.
    void DrawGlints()
    {
        for (var i = 0; i < GlintCount; i++)
        {
            var nearness = 0.05f + 0.7f * i / GlintCount;
            var place = new Vec2(Sun.x + (Scatter(i, 9) - 0.5f) * (160 + 520 * nearness), SeaY(nearness));
            // Cubing keeps the glint dim for most of its cycle: a half-way 0.5 becomes 0.125.
            var flash = MathF.Pow(Breathe(1.6f + Scatter(i, 10), Scatter(i, 11)), 3);
            Put(Star, place, (22 + 30 * nearness) * flash, Faded(light, flash));
        }
    }
}
