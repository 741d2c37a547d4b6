/*
 * Plays a siege, draws it step by step into a draw list of its own, and reports where the covered
 * area of the most covered frame comes from. Run finds that frame by its overdraw, and each time
 * the record is beaten Breakdown draws the same moment again, one kind of drawable at a time.
 * Measure adds up the triangles of the draw list as it stands, and AtlasPixels samples the atlas
 * to tell how much of each is empty. The draw list is reused by every pass, so each result has to
 * be measured before the next draw.
 */
using System.CommandLine;
using System.Numerics;
using Tarnwick.Desktop;

namespace Tarnwick.Playtest;

/// <summary>
/// Shares out the covered area of bench's most covered frame: by world layer and by what draws it, the shadows, and
/// the interface over the world. For each share it also tells how much of it shows a pixel that is not empty.
/// </summary>
public sealed class CoverageCommand : IPlaytestCommand
{
    const int SettlingFrames = 3000;
    const int MeasuredFrames = 1800;
    /// <summary>
    /// Gives 8 + 7 + ... + 1 = 36 points to a triangle, because InkedShare uses only the half of
    /// the grid where i + j stays below this number.
    /// </summary>
    const int SamplesAcross = 8;

    readonly Option<int> _enemies = new("--enemies") { DefaultValueFactory = _ => SpawnHordeSystem.MaxLiveEnemies };
    readonly Option<string?> _pictures = new("--pictures")
    {
        Description =
            "A folder for a PNG of each frame that it measures, to compare one build's picture with another's.",
    };

    /// <summary>Screens covered, and screens of it that show something.</summary>
    sealed record Share(double area, double inked);

    public Command Create()
    {
        var command = new Command("coverage", "Shares out bench's covered area by layer and by what draws it.")
        {
            _enemies,
            _pictures,
        };
        command.SetAction(given => Run(given.GetValue(_enemies), given.GetValue(_pictures)));
        return command;
    }

    static int Run(int enemies, string? pictures)
    {
        using var game = GameDriver.StartSpellRange();
        // The atlas is new and AtlasPixels is attached before anything is drawn, so its copy sees
        // the uploads from the first one on.
        var draw = new DrawList(new Atlas());
        var pixels = new AtlasPixels(draw.Atlas);
        var pixelsPerUnit = GameWindow.DefaultHeight / (float)Screen.Height;
        var siege = new Siege(game, enemies, [SkillType.BURNADO, SkillType.DRAGONROAR, SkillType.BOLTOFORBS]);
        siege.Play(SettlingFrames);

        // Starting below zero lets the first frame win even if it covers nothing, so there is a
        // breakdown to report.
        var (worst, worstFrame) = (-1.0, new Dictionary<string, Share>());
        for (var frame = 0; frame < MeasuredFrames; frame += Clock.MaxFrameRate)
        {
            siege.Play(Clock.MaxFrameRate);
            // The files are numbered by step, not by frame: 00, 01, 02 and so on, one for each
            // MaxFrameRate frames played.
            if (pictures is not null)
                game.Screenshot(Path.Combine(pictures, $"siege-{frame / Clock.MaxFrameRate:00}.png"));
            Renderer.Draw(draw, pixelsPerUnit, patient: true);
            // Taken at every step, even when the frame turns out not to be the worst, since a
            // later frame may use pictures uploaded now.
            pixels.Take();
            var total = Overdraw.Of(draw);
            // On a tie the earlier frame stays, which also spares the many redraws of a breakdown.
            if (total <= worst)
                continue;
            // Has to come before Breakdown, which overwrites the draw list with its partial
            // passes. The result waits in a local because Breakdown returns a new dictionary.
            var all = Measure(draw, pixels);
            (worst, worstFrame) = (total, Breakdown(draw, pixels, pixelsPerUnit));
            worstFrame["all"] = all;
        }
        return Report.Finish(
            new
            {
                enemies = game.Enemies.Count,
                overdraw = worst,
                shares = worstFrame.OrderByDescending(share => share.Value.area).ToDictionary(),
            }
        );
    }

    /// <summary>
    /// Needs one pass to gather the kinds, one for each kind, one for the shadows and one for the
    /// interface. The game is not advanced in between, so all the passes show the same moment.
    /// </summary>
    static Dictionary<string, Share> Breakdown(DrawList draw, AtlasPixels pixels, float pixelsPerUnit)
    {
        // The first pass turns every drawable down and is run only so that its filter sees them
        // and notes their kinds.
        var kinds = new HashSet<string>();
        // The filters are asked on the drawing threads.
        Renderer.DrawOnly(
            draw,
            pixelsPerUnit,
            drawable =>
            {
                lock (kinds)
                    kinds.Add(KindOf(drawable));
                return false;
            },
            _ => false,
            overlay: false
        );
        var shares = new Dictionary<string, Share>();
        foreach (var kind in kinds)
        {
            Renderer.DrawOnly(draw, pixelsPerUnit, drawable => KindOf(drawable) == kind, _ => false, overlay: false);
            // A pass may upload to the atlas, so the copy is brought up to date before it is
            // sampled.
            pixels.Take();
            shares[kind] = Measure(draw, pixels);
        }
        Renderer.DrawOnly(draw, pixelsPerUnit, _ => false, _ => true, overlay: false);
        pixels.Take();
        shares["shadows"] = Measure(draw, pixels);
        Renderer.DrawOnly(draw, pixelsPerUnit, _ => false, _ => false, overlay: true);
        pixels.Take();
        shares["interface"] = Measure(draw, pixels);
        return shares;
    }

    /// <summary>
    /// Drawables with the same layer, type, parent name and own name are one kind, so the copies of
    /// a creature are counted together. Without a parent, the part before the slash is empty.
    /// </summary>
    static string KindOf(Drawable drawable) =>
        $"{drawable.Layer} {drawable.GetType().Name} {drawable.Owner.Parent?.Name}/{drawable.Owner.Name}";

    /// <summary>The screens covered, as <see cref="Overdraw"/> counts them, and the share of them that is not empty.</summary>
    static Share Measure(DrawList draw, AtlasPixels pixels)
    {
        var (area, inked) = (0.0, 0.0);
        foreach (var batch in draw.Batches)
        {
            var min = new Vector2(batch.Clip.x, batch.Clip.y);
            var max = min + new Vector2(batch.Clip.width, batch.Clip.height);
            var corners = draw.Vertices.Slice(batch.Start, batch.Count);
            for (var i = 0; i < corners.Length; i += 3)
            {
                var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
                // Clamping the corners to the clip cuts the area down without building a new
                // polygon. For an upright 10 by 10 quad clipped at x = 6, each of its two
                // triangles shrinks from 50 to 30, which gives the correct 60.
                var clamped = Triangle(
                    Vector2.Clamp(a.Position, min, max),
                    Vector2.Clamp(b.Position, min, max),
                    Vector2.Clamp(c.Position, min, max)
                );
                // Triangles wholly beyond one side of the clip collapse to a line, and flat ones
                // have no area to begin with; neither is worth sampling.
                if (clamped <= 0)
                    continue;
                area += clamped;
                // Only the atlas's pixels are at hand, so a batch with a texture of its own counts
                // as inked all over.
                inked += batch.Texture is null ? clamped * pixels.InkedShare(a, b, c, min, max) : clamped;
            }
        }
        // Dividing by the screen's area turns the sums into screens: 2.5 means that the screen was
        // covered two and a half times over.
        var screen = (double)Screen.Width * Screen.Height;
        return new(Math.Round(area / screen, 3), Math.Round(inked / screen, 3));
    }

    /// <summary>
    /// Half the cross product of two sides; the absolute value makes the winding irrelevant.
    /// Corners (0,0), (4,0) and (0,3) give 12 / 2 = 6.
    /// </summary>
    static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(Vector2.Cross(b - a, c - a)) / 2;

    /// <summary>A copy of the atlas's pixels, kept up to date from its uploads.</summary>
    sealed class AtlasPixels(Atlas atlas)
    {
        readonly uint[] _pixels = new uint[atlas.Width * atlas.Height];

        /// <summary>
        /// Copies each upload row by row, because its rows are packed at its own width while the
        /// copy's are as wide as the atlas. The list is then cleared, so that no upload is copied
        /// twice.
        /// </summary>
        public void Take()
        {
            foreach (var upload in atlas.Uploads)
                for (var row = 0; row < upload.Height; row++)
                    upload
                        .Span.Slice(row * upload.Width, upload.Width)
                        .CopyTo(_pixels.AsSpan((upload.Y + row) * atlas.Width + upload.X));
            atlas.Uploads.Clear();
        }

        /// <summary>The share of points spread over the triangle, within the clip, whose pixel is not empty.</summary>
        public float InkedShare(in Vertex a, in Vertex b, in Vertex c, Vector2 min, Vector2 max)
        {
            var (inside, inked) = (0, 0);
            for (var i = 0; i < SamplesAcross; i++)
            for (var j = 0; i + j < SamplesAcross; j++)
            {
                // The offset of a third puts each point at the centre of a small triangle and
                // keeps it off the edges: the largest s + t is (7 + 2/3) / 8, about 0.96.
                var (s, t) = ((i + 1 / 3f) / SamplesAcross, (j + 1 / 3f) / SamplesAcross);
                var at = a.Position + s * (b.Position - a.Position) + t * (c.Position - a.Position);
                // Clamping leaves a point alone only when it lies within the clip, so any
                // difference means that it is outside.
                if (Vector2.Clamp(at, min, max) != at)
                    continue;
                inside++;
                var u = a.U + s * (b.U - a.U) + t * (c.U - a.U);
                var v = a.V + s * (b.V - a.V) + t * (c.V - a.V);
                // A coordinate of exactly 1 would land one past the last column, so it is brought
                // back to the edge.
                var x = Math.Clamp((int)(u * atlas.Width), 0, atlas.Width - 1);
                var y = Math.Clamp((int)(v * atlas.Height), 0, atlas.Height - 1);
                // A pixel counts as empty when its highest byte is zero, whatever the other three
                // hold.
                if (_pixels[y * atlas.Width + x] >> 24 != 0)
                    inked++;
            }
            // When the clip leaves a strip so thin that no point falls in it, the strip counts as
            // inked all over, which also avoids dividing by zero.
            return inside == 0 ? 1 : inked / (float)inside;
        }
    }
}
