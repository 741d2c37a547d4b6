/*
 * Checks what the renderer puts on screen by drawing small scenes into a DrawList and reading back
 * its vertices, batches and atlas uploads. Each test runs its body inside Isolated.Run; those that
 * draw add a camera first, fill the scene, often through Place, and then draw a frame, often
 * through Draw. Vertex counts tell how many pictures came out, and colours given to the views
 * serve as labels that reveal their order. Tests about reuse pass one Atlas to several frames,
 * while tests of effects and trails step time with Frame.Run between drawings.
 */
using SkiaSharp;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class WorldDrawingTests
{
    /// <summary>
    /// A picture is two triangles, so cutting a vertex list into chunks of six gives one chunk per
    /// picture, and dividing its length by six gives the number of pictures.
    /// </summary>
    const int VerticesPerQuad = 6;

    /// <summary>
    /// The camera stands 30 units from the plane z = 0 on its negative side and keeps its default
    /// rotation. Scenes are laid out on that plane, so a smaller z means nearer to the camera.
    /// </summary>
    static Camera AddCamera()
    {
        var eye = new SceneObject("Camera") { Position = new Vec3(0, 0, -30) };
        return eye.Spawn().Add<Camera>();
    }

    /// <summary>
    /// The list is new on each call, so its vertices belong to one frame. Without an atlas from the
    /// caller the pictures have a fresh one too; a test that checks what survives between frames
    /// must pass its own.
    /// </summary>
    static DrawList Draw(Atlas? atlas = null)
    {
        var draw = new DrawList(atlas ?? new Atlas());
        Renderer.Draw(draw, pixelsPerUnit: 0.5f);
        return draw;
    }

    /// <summary>
    /// The object is spawned before the view is added, so the view comes into use at once and the
    /// order of calls to Place is the order of serials. A sprite that the caller has set is kept;
    /// only a missing one becomes white.
    /// </summary>
    static SpriteView Place(Vec3 position, SpriteView view)
    {
        view.Sprite ??= Sprite.White;
        return new SceneObject { Position = position }
            .Spawn()
            .Add(view);
    }

    /// <summary>
    /// Heading (x, y) on the ground, with the up side turned to the camera, which lies towards
    /// negative z. Toward(0, 1) faces north.
    /// </summary>
    static Quat Toward(float x, float y) => Quat.LookRotation(new Vec3(x, y, 0), new Vec3(0, 0, -1));

    // Ties in the draw order, and a ribbon's jitter, go by when a drawable came into use: a pool filled ahead must not
    // move them.
    [Fact]
    public void A_copy_made_ahead_takes_its_place_in_the_draw_order_when_first_enabled() =>
        Isolated.Run(() =>
        {
            var original = new SceneObject();
            original.Add(new SpriteView { Sprite = Sprite.White });
            // The copy is made before the view named before but spawned after it, so a serial
            // handed out at making would be the lower of the two and fail the test.
            var ahead = original.CloneAhead(out _);
            var before = Place(Vec3.Zero, new SpriteView());
            ahead.Spawn();
            var after = Place(Vec3.Zero, new SpriteView());

            var copy = ahead.Require<SpriteView>();
            // Consecutive numbers show that the copy took its serial at Spawn: if before has 7,
            // the copy must have 8 and after 9.
            Assert.Equal([before.Serial + 1, before.Serial + 2], [copy.Serial, after.Serial]);
        });

    [Fact]
    public void What_is_made_ahead_takes_its_places_when_told_in_the_order_made_and_those_enabled_sooner_keep_theirs() =>
        Isolated.Run(() =>
        {
            // Both views are made under PendingSerials, root and child in one tree, so their
            // places in the order can be claimed later without spawning the tree.
            var tree = PendingSerials.Make(
                () =>
                    new SceneObject
                    {
                        Behaviours = [new SpriteView { Sprite = Sprite.White }],
                        Children = [new SceneObject { Behaviours = [new SpriteView { Sprite = Sprite.White }] }],
                    },
                out var serials
            );
            var (root, child) = (tree.Require<SpriteView>(), tree.Children[0].Require<SpriteView>());
            var before = Place(Vec3.Zero, new SpriteView());
            // A serial of -1 marks a view that has no place yet. The view placed in between must
            // not have given them one.
            Assert.Equal((-1, -1), (root.Serial, child.Serial));

            // The two calls together must use up exactly two numbers, root before child, because
            // the view placed next is expected to get the third.
            serials.Take();
            serials.Take();
            var after = Place(Vec3.Zero, new SpriteView());
            Assert.Equal(
                [before.Serial + 1, before.Serial + 2, before.Serial + 3],
                [root.Serial, child.Serial, after.Serial]
            );

            var early = PendingSerials.Make(() => new SceneObject().Add(new SpriteView()), out var pending);
            var late = PendingSerials.Make(() => new SceneObject().Add(new SpriteView()), out var latePending);
            // Late is made second but spawned first, so it claims the next number. Taking the
            // serials afterwards gives early the number after that, and must leave the one late
            // already holds.
            late.Owner.Spawn();
            pending.Take();
            latePending.Take();
            Assert.Equal([after.Serial + 1, after.Serial + 2], [late.Serial, early.Serial]);
            // Neither may stay pending, including latePending, whose only view got its number by
            // being spawned and not by Take.
            Assert.False(pending.Pending || latePending.Pending);
        });

    [Fact]
    public void The_camera_shows_twenty_units_each_way_and_converts_back_even_when_tilted() =>
        Isolated.Run(() =>
        {
            var camera = AddCamera();
            // At 30 units the view reaches 20 units above its centre, so a point at y = 20 lands
            // on the top edge. The z of the result is the distance in depth, here 30.
            var top = camera.WorldToScreen(new Vec3(0, 20, 0));
            Assert.Equal(Screen.Height, top.y, tolerance: 1f);
            Assert.Equal(30, top.z, tolerance: 0.01f);
            // This point lies straight ahead of the camera, where a plain perspective would put it
            // at the centre. It is lifted 2 units off the ground, and that height must show as a
            // shift up the screen.
            Assert.True(camera.WorldToScreen(new Vec3(0, 0, -2)).y > Screen.Center.y, "height rises up the screen");

            // The way back has to undo the camera's tilt as well, so a ground point is sent to the
            // screen and returned, and may miss by less than a hundredth of a unit.
            camera.Owner.Rotation = Quat.Euler(-20, 0, 0);
            var seen = camera.WorldToScreen(new Vec3(4, 15, 0));
            Assert.True((camera.Projection.ToGround(new Vec2(seen.x, seen.y)) - new Vec3(4, 15, 0)).Length < 0.01f);
        });

    [Fact]
    public void Views_are_sorted_by_layer_then_from_far_to_near_and_the_unseen_are_left_out() =>
        Isolated.Run(() =>
        {
            AddCamera();
            // The number goes into the red channel as number / 255, which comes back as the same
            // whole number in the low byte of the vertex colour. The marks are numbered in the
            // order in which they should be drawn.
            static Color Mark(int number) => new(number / 255f, 0, 0, 1);
            // The farthest north of the visible views on the ordinary layers, yet expected last,
            // since the layer counts before the distance.
            Place(new(0, 9, 0), new() { Color = Mark(5), Layer = TestGame.Flying });
            // Marks 3 and 4 stand in the same place on the same layer, so only their serials
            // decide, and the one placed first is drawn first.
            Place(new(0, -5, 0), new() { Color = Mark(3) });
            Place(new(0, -5, 0), new() { Color = Mark(4) });
            Place(new(0, 0, 0), new()).Owner.Active = false;
            Place(new(0, 5, 0), new() { Color = Mark(2) });
            // At x = 40 this small view lies outside the picture. The next one has the same x but
            // a size of 70, so it reaches from 5 to 75 and must be kept: culling has to go by the
            // extent and not by the centre.
            Place(new(40, 0, 0), new());
            Place(
                new(40, -9, 0),
                new()
                {
                    Color = Mark(1),
                    Layer = TestGame.Marks,
                    Size = 70,
                }
            );

            var draw = Draw();
            var marks = draw.Vertices.ToArray().Chunk(VerticesPerQuad).Select(quad => quad[0].Paint.Color & 255);
            Assert.Equal([1u, 2, 3, 4, 5], marks);
            // The pictures share one atlas texture, so a change of layer alone must not start
            // another batch.
            Assert.Equal(1, draw.Batches.Length);
        });

    // A crowd is culled in parts, which must find the same views in the same order as one.
    [Theory]
    [InlineData(40)]
    [InlineData(700)]
    public void The_order_stays_right_as_views_pass_each_other_leave_and_arrive(int crowd) =>
        Isolated.Run(() =>
        {
            AddCamera();
            var views = new List<SpriteView>();
            void Add(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    // The index is split over two channels, the low byte in red and the rest in
                    // green, because a crowd of 700 doesn't fit in one. View 300 gets red 44 and
                    // green 1, and masking with 0xFFFF gives 256 + 44 = 300 again.
                    var mark = new Color(views.Count % 256 / 255f, views.Count / 256 / 255f, 0, 1);
                    views.Add(Place(Vec3.Zero, new() { Color = mark }));
                }
            }
            Add(crowd);
            // Where each view stands in each frame: in a row, jostled, reversed, shuffled.
            // Far enough apart that no two places share a step of the sort.
            var spacing = 30f / crowd;
            // Jostling moves the odd views 1.5 places on, so 1 stands at 2.5 and passes 2. The
            // multipliers shuffle by remainder: with 700 views, i * 7 puts views 0 and 100 in the
            // same place, so that frame also tests ties. The rows span about 30 units around the
            // centre, inside the camera's 20 each way.
            Func<int, float>[] frames =
            [
                i => i * spacing - 15,
                i => i * spacing - 15 + i % 2 * 1.5f * spacing,
                i => 15 - i * spacing,
                i => i * 7 % crowd * spacing - 15,
                i => i * 13 % crowd * spacing - 15,
            ];
            foreach (var (frame, north) in frames.Index())
            {
                // One view leaves and five arrive before the same frame is drawn, so the count
                // changes together with the order.
                if (frame == 2)
                {
                    views[3].Owner.Active = false;
                    Add(5);
                }
                // View 3 is away for frame 2 alone. When it returns it must keep its old serial:
                // in the crowd of 700 it then shares a place with view 103 and is expected before
                // it.
                views[3].Owner.Active = frame != 2;
                for (var i = 0; i < views.Count; i++)
                    views[i].Owner.Position = new(0, north(i), 0);

                var drawn = Draw()
                    .Vertices.ToArray()
                    .Chunk(VerticesPerQuad)
                    .Select(quad => quad[0].Paint.Color & 0xFFFF);
                // The sort of LINQ is stable, so views in the same place stay in list order, which
                // is also the order they were placed in. That matches the renderer's rule of
                // breaking ties by serial.
                var expected = views
                    .Where(view => view.Owner.Active)
                    .OrderByDescending(view => view.Owner.Position.y)
                    .Select(view => (uint)views.IndexOf(view));
                Assert.Equal(expected, drawn);
            }
        });

    [Fact]
    public void A_fault_while_culling_leaves_no_trace_in_the_next_frames_order() =>
        Isolated.Run(() =>
        {
            // The fault has to be announced before it happens. It is expected to be reported as an
            // error, while the frame that meets it carries on.
            Isolated.ExpectError("lost its picture");
            AddCamera();
            var views = Enumerable
                .Range(0, 4)
                .Select(i => Place(new(0, i, 0), new() { Color = new(i / 255f, 0, 0, 1) }))
                .ToList();
            var faulty = new SceneObject().Spawn().Add<Faulty>();
            uint[] Drawn() =>
                [.. Draw().Vertices.ToArray().Chunk(VerticesPerQuad).Select(quad => quad[0].Paint.Color & 255)];
            // A sound frame comes first, showing the order from far to near while Faulty is
            // present but harmless.
            Assert.Equal([3u, 2, 1, 0], Drawn());

            faulty.Fails = true;
            // The result is dropped, as the list of a frame with a fault isn't what is tested. The
            // call isn't guarded, so an exception that escaped from the renderer would fail the
            // test here.
            Draw();
            faulty.Fails = false;
            // The farthest view leaves after the fault, so the next frame has to leave it out and
            // still show the other three once each and in order.
            views[3].Owner.Active = false;
            Assert.Equal([2u, 1, 0], Drawn());
        });

    /// <summary>
    /// Throws on demand from Reach, which is read while views are culled, and so fails before
    /// anything of it is drawn. At other times it has no extent and adds no vertices that could
    /// disturb the count.
    /// </summary>
    sealed class Faulty : Drawable
    {
        public bool Fails { get; set; }

        protected internal override float Reach => Fails ? throw new InvalidOperationException("lost its picture") : 0;

        protected internal override void Draw(DrawList draw, in Projection view) { }
    }

    [Fact]
    public void A_billboard_keeps_its_side_while_heading_north_and_a_flat_sprite_turns() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var view = Place(Vec3.Zero, new() { Stance = Stance.Mirrored });
            (int X, int Y) PicturesRight(float x, float y)
            {
                view.Owner.Rotation = Toward(x, y);
                var corners = Draw().Vertices;
                var side = corners[1].Position - corners[0].Position;
                return (Math.Sign(MathF.Round(side.X)), Math.Sign(MathF.Round(side.Y)));
            }

            Assert.Equal((1, 0), PicturesRight(1, 1));
            Assert.Equal((-1, 0), PicturesRight(-1, 1));
            // Almost due north but slightly to the right, so by direction alone the picture would
            // flip to the right. It must keep the left side from the call before, which makes the
            // order of these calls part of the test.
            Assert.Equal((-1, 0), PicturesRight(0.05f, 1));
            view.Stance = Stance.Flat;
            // A flat sprite follows the heading in full: its right side points up the screen for
            // north and down to the left for southwest.
            Assert.Equal((0, 1), PicturesRight(0, 1));
            Assert.Equal((-1, -1), PicturesRight(-1, -1));
        });

    [Fact]
    public void A_diorama_takes_its_objects_from_the_camera_and_shows_them_at_its_own_place() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var diorama = new Diorama(Place(new(3, 4, 0), new() { Size = 2 }).Owner);
            // The overlay must be hooked up before Draw, as the diorama adds its picture during
            // that call.
            Renderer.DrawOverlay += draw => diorama.Draw(draw, new Vec2(200, 300), unitsPerWorld: 50);

            var corners = Draw().Vertices;
            // One picture and not two: the camera must no longer draw the object that the diorama
            // has taken.
            Assert.Equal(VerticesPerQuad, corners.Length);
            // A size of 2 at 50 units per world unit is 100 wide, so around (200, 300) the corners
            // lie 50 away on each axis. The object's own place, (3, 4), must have no effect.
            Assert.Equal(new(150, 250), corners[0].Position);
            Assert.Equal(new(250, 350), corners[2].Position);
        });

    // A view is painted ahead where it lies in its pool, unturned and unscaled, and drawn where the game puts it.
    [Theory]
    [InlineData(Stance.Flat, 1.3f, 45)]
    [InlineData(Stance.Upright, 2.2f, 30)]
    [InlineData(Stance.Mirrored, 0.6f, 40)]
    public void A_view_painted_ahead_is_only_copied_when_drawn_and_when_drawn_again_after_the_atlas_empties(
        Stance stance,
        float scale,
        float distance
    ) =>
        Isolated.Run(() =>
        {
            var camera = AddCamera();
            var paints = 0;
            var picture = Sprite.Painted(
                new Vec2(40, 25),
                canvas =>
                {
                    // Painting ahead may run on another thread, so the count is raised atomically.
                    Interlocked.Increment(ref paints);
                    using var pen = new SKPaint { Color = SKColors.Gold.WithAlpha(140), IsAntialias = true };
                    canvas.DrawOval(20, 12, 18, 11, pen);
                }
            );
            var view = Place(
                Vec3.Zero,
                new()
                {
                    Sprite = picture,
                    Stance = stance,
                    Size = 7,
                    Height = 5,
                }
            );
            // Switched off so that the first frame, which uses the atlas, doesn't paint the
            // picture itself. The count below then comes from PaintAhead alone.
            view.Owner.Active = false;
            var atlas = new Atlas();
            Draw(atlas);

            view.PaintAhead(scale, distance);
            // Asking again for the same scale and distance must not paint a second time.
            view.PaintAhead(scale, distance);
            // The count can't be relied on until the painting ahead has finished.
            Sprite.PaintedAhead.Wait();
            Assert.Equal(1, paints);

            // The camera and the view are moved aside and the view is turned, but scale and depth
            // stay those given to PaintAhead. The picture painted in the pool must therefore still
            // fit.
            camera.Owner.Position = new Vec3(12, -7, -distance);
            view.Owner.Position = new Vec3(10, -4, 0);
            view.Owner.Rotation = Quat.LookRotation(Vec3.Left, Vec3.Back);
            view.Owner.LocalScale = Vec3.One * scale;
            view.Owner.Active = true;
            Assert.NotEqual(0, Draw(atlas).Vertices.Length);
            // Emptying the atlas takes the picture's place in it away. The next frame must put
            // back the pixels already painted, so the count stays at 1.
            atlas.Empty(coarser: false);
            Assert.NotEqual(0, Draw(atlas).Vertices.Length);
            Assert.Equal(1, paints);
        });

    [Fact]
    public void A_full_atlas_starts_again_without_losing_a_sprite_of_that_frame() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var atlas = new Atlas(128, 128);
            var views = Enumerable.Range(0, 3).Select(_ => Place(Vec3.Zero, new())).ToList();
            for (var frame = 0; frame < 6; frame++)
            {
                // Each view gets a new sprite and a larger size in each frame, so no picture can
                // be reused and the small atlas runs full.
                foreach (var view in views)
                    (view.Sprite, view.Size) = (
                        Sprite.Painted(Vec2.One, canvas => canvas.Clear(0xffffffff)),
                        2 + frame
                    );
                // The atlas may start again in the middle of a frame, and even then the three
                // views must give 18 vertices.
                Assert.Equal(views.Count * VerticesPerQuad, Draw(atlas).Vertices.Length);
            }
            // Shows that the atlas did run full, without which the counts above would prove
            // little.
            Assert.True(atlas.Generation > 0);
        });

    [Fact]
    public void A_full_atlas_neither_paints_again_nor_overwrites_the_pictures_still_on_screen() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var atlas = new Atlas(64, 64);
            // Opaque red as the uploads hold it, with red in the low byte. The first pixel of an
            // upload is enough to tell the two pictures apart, since both are a single colour.
            const uint Red = 0xff0000ff;
            var still = Place(Vec3.Zero, new());
            (still.Sprite, still.Size) = (Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Red)), 0.6f);
            var passing = Place(new Vec3(2, 0, 0), new());
            passing.Size = 1;
            var shown = default(AtlasUpload);
            for (var frame = 0; frame < 24; frame++)
            {
                // A new picture each frame fills the atlas again and again.
                passing.Sprite = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Blue));
                var drawn = Draw(atlas).Vertices.Length;
                var uploads = atlas.Uploads.ToArray();
                // Cleared after copying, so that the next frame's array holds that frame's uploads
                // alone.
                atlas.Uploads.Clear();
                // The first frames draw the views before their sizes settle.
                if (frame < 2)
                {
                    // Remembers where the red picture lies. If a frame uploads no red, the place
                    // found earlier is kept.
                    shown = uploads.LastOrDefault(upload => upload.Span[0] == Red, shown);
                    continue;
                }
                Assert.Equal(2 * VerticesPerQuad, drawn);
                // Exactly one upload, and not a red one: the new blue picture is painted while the
                // still one stays as it was, even in frames where the atlas starts again.
                var upload = Assert.Single(uploads);
                Assert.NotEqual(Red, upload.Span[0]);
                // Two rectangles overlap when each begins before the other ends, on both axes.
                // Touching edges are allowed: with red from 0 to 20, an upload beginning at 20
                // gives 20 < 20, which is false.
                Assert.False(
                    upload.X < shown.X + shown.Width
                        && shown.X < upload.X + upload.Width
                        && upload.Y < shown.Y + shown.Height
                        && shown.Y < upload.Y + upload.Height,
                    $"frame {frame} paints over the picture on screen"
                );
            }
            Assert.True(atlas.Starts > 2);
        });

    // Far more pictures than the atlas holds at its coarsest: a capture runs out of attempts, painting each afresh.
    [Fact]
    public void A_capture_that_never_fits_keeps_the_pixels_of_the_pictures_it_shows() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var atlas = new Atlas(32, 32);
            // Forty separate sprites, in five rows of eight at one unit apart, so none can share a
            // place in the atlas.
            for (var i = 0; i < 40; i++)
                Place(
                    new Vec3(i % 8, i / 8, 0),
                    new() { Sprite = Sprite.Painted(Vec2.One, canvas => canvas.Clear(SKColors.Red)) }
                );
            var draw = new DrawList(atlas);
            Renderer.Draw(draw, pixelsPerUnit: 0.5f, patient: true);
            var shown = draw.Vertices.Length / VerticesPerQuad;
            // At least one picture has to appear and at least one has to be missing, or the atlas
            // was large enough and the case wasn't met.
            Assert.InRange(shown, 1, 39);
            // One upload for each picture shown: pixels lost with an abandoned attempt would make
            // the count too low, and leftovers of one would make it too high.
            Assert.Equal(shown, atlas.Uploads.Count);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_stops_once_after_its_last_child_whether_or_not_it_is_drawn(bool drawn) =>
        Isolated.Run(() =>
        {
            AddCamera();
            var effect = new SceneObject();
            // The parent's own particles are gone after 0.2 seconds, long before the child's. Both
            // are added before Spawn, so they start together.
            var flash = effect.Add(new ParticleEmitter { Burst = 5, Life = 0.2f });
            var smoke = effect
                .AddChild(new SceneObject())
                .Add(
                    new ParticleEmitter
                    {
                        Rate = 20,
                        Duration = 0.5f,
                        Life = 0.5f,
                    }
                );
            var stops = new List<float>();
            flash.Stopped += () => stops.Add(Clock.Time);
            effect.Spawn();

            var (atlas, most) = (new Atlas(), 0);
            for (var frame = 0; frame < 90; frame++)
            {
                // Without a drawing callback time still passes, which is how the effect is played
                // unseen.
                Frame.Run(Frames.Length, drawn ? () => Draw(atlas) : null);
                most = Math.Max(most, smoke.ParticleCount);
            }
            // The child emits for 0.5 seconds and its last particle lives 0.5 more, so the parent
            // must report its stop at about 1 second, and once only.
            Assert.Equal(1, Assert.Single(stops), tolerance: 0.04f);
            // At 20 a second for half a second about 10 particles are alive at the peak. When the
            // effect isn't drawn no particle may be counted at all, though it still stops on time.
            Assert.InRange(most, drawn ? 9 : 0, drawn ? 10 : 0);
            Assert.Equal(0, smoke.ParticleCount);
        });

    [Fact]
    public void A_crowd_drawn_in_parts_on_several_threads_gives_the_list_that_one_thread_gives() =>
        Isolated.Run(() =>
        {
            var camera = AddCamera();
            var roots = new List<SceneObject>();
            T Add<T>(Vec3 position, T drawable)
                where T : Drawable
            {
                var root = new SceneObject { Position = position };
                roots.Add(root.Spawn());
                return root.Add(drawable);
            }

            // Pictures from two textures, so that the batches break inside parts and across them.
            var screen = new RenderTexture(8, 8);
            for (var i = 0; i < 700; i++)
            {
                var at = new Vec3(i % 37 - 18, i % 23 - 11, 0);
                Add(
                    at,
                    new SpriteView
                    {
                        Sprite = i % 97 == 0 ? screen : Sprite.White,
                        Shadow = i % 3,
                        Stance = i % 5 == 0 ? Stance.Flat : Stance.Upright,
                        Layer = i % 7 == 0 ? TestGame.Marks : TestGame.Standing,
                        Color = new Color(i / 700f, 1, 1, 1),
                    }
                );
            }
            for (var i = 0; i < 5; i++)
            {
                Add(
                    new Vec3(i * 3 - 6, 4, 0),
                    new ParticleEmitter
                    {
                        Rate = 60,
                        Life = 0.5f,
                        Speed = 2,
                    }
                );
                Add(new Vec3(i * 3 - 6, -4, 0), new WorldText()).SetText($"{i * 111}");
                var line = Add(Vec3.Zero, new LineView());
                line.AddPoint(new Vec3(i, -8, 0));
                line.AddPoint(new Vec3(i + 4, 8, 0));
            }
            // Gives the emitters time to fill. No time passes between the two drawings that
            // follow, so they show the same state.
            for (var frame = 0; frame < 10; frame++)
                Frame.Run(Frames.Length, null);

            var atlas = new Atlas();
            // Draws the whole scene with a queue of its own but into the shared atlas, so that a
            // picture has the same region in both lists and the vertices can be compared exactly.
            DrawList DrawWith(int threads)
            {
                var drawables = roots.SelectMany(root => root.GetAllInChildren<Drawable>()).ToArray();
                var draw = new DrawList(atlas);
                atlas.BeginFrame(patient: true);
                draw.Begin(pixelsPerUnit: 0.5f);
                new DrawQueue(new Workers(threads)).Draw(drawables, null, draw, camera.Projection);
                draw.End();
                return draw;
            }
            var (alone, shared) = (DrawWith(0), DrawWith(3));

            // A scene with few batches would pass without testing how the parts are joined where
            // the texture changes.
            Assert.True(alone.Batches.Length > 10, "the scene switches texture often");
            Assert.Equal(alone.Batches.ToArray(), shared.Batches.ToArray());
            Assert.True(alone.Vertices.SequenceEqual(shared.Vertices), "the same vertices, in the same order");
        });

    [Fact]
    public void A_queue_draws_its_parts_with_the_atlas_of_the_list_it_is_given() =>
        Isolated.Run(() =>
        {
            var camera = AddCamera();
            var views = Enumerable
                .Range(0, 300)
                .Select(i => (Drawable)Place(new Vec3(i % 30 - 15, i / 30 - 5, 0), new SpriteView()))
                .ToArray();
            DrawList DrawWith(DrawQueue queue, Atlas atlas)
            {
                var draw = new DrawList(atlas);
                draw.Begin(pixelsPerUnit: 0.5f);
                queue.Draw(views, null, draw, camera.Projection);
                draw.End();
                return draw;
            }

            var shared = new DrawQueue(new Workers(3));
            // The first use is with a different atlas, and its result is dropped. Anything the
            // queue's parts kept from it would show in the second use.
            DrawWith(shared, new Atlas(1024, 1024));
            var atlas = new Atlas();
            // A queue that has known no other atlas gives the vertices to compare with.
            var alone = DrawWith(new DrawQueue(new Workers(0)), atlas);

            Assert.True(
                alone.Vertices.SequenceEqual(DrawWith(shared, atlas).Vertices),
                "regions from the list's atlas"
            );
        });

    [Fact]
    public void A_view_that_shared_a_motion_player_is_still_drawn_once_it_has_left_it() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var player = new SceneObject().Spawn();
            player.Add(new MotionPlayer());
            var (leaving, staying) = (Place(Vec3.Zero, new SpriteView()), Place(Vec3.Zero, new SpriteView()));
            (leaving.Owner.Parent, staying.Owner.Parent) = (player, player);
            // The views are drawn once while they share the player, so that leaving it happens
            // after they have been in use together.
            Draw();

            leaving.Owner.Parent = null;
            // Switching off and on after the move makes the view leave and join the drawn ones
            // again. It must come back once: 12 vertices, neither 6 nor 18.
            leaving.Owner.Active = false;
            leaving.Owner.Active = true;

            Assert.Equal(2 * VerticesPerQuad, Draw().Vertices.Length);
        });

    // Emitters and trails borrow their arrays and ribbons share their working lists, so an effect drawn after a busier
    // one has gone must come out as it did with nothing before it.
    [Fact]
    public void An_effect_drawn_after_a_busier_one_has_gone_shows_nothing_of_it() =>
        Isolated.Run(() =>
        {
            AddCamera();
            var atlas = new Atlas();
            // Nothing is rolled at random, so the same effect draws the same wherever it falls in the run.
            System.Numerics.Vector2[] Play(int particles, int points, float seconds, int frames)
            {
                var root = new SceneObject { Position = new Vec3(-6, 0, 0) }.Spawn();
                root.Add(
                    new ParticleEmitter
                    {
                        Burst = particles,
                        Life = seconds,
                        Speed = 1,
                        Spread = 0,
                    }
                );
                root.Add(new TrailView { Seconds = seconds });
                var line = root.Add(new LineView());
                for (var i = 0; i < points; i++)
                    line.AddPoint(new Vec3(i * 0.5f - 8, i % 2 * 2, 0));
                var drawn = Array.Empty<System.Numerics.Vector2>();
                for (var frame = 0; frame < frames; frame++)
                {
                    // The root has to move, or the trail would have no length to draw.
                    root.Position += new Vec3(0.5f, 0.1f, 0);
                    Frame.Run(Frames.Length, null);
                    drawn = [.. Draw(atlas).Vertices.ToArray().Select(vertex => vertex.Position)];
                }
                root.Destroy();
                Frame.Run(Frames.Length, null);
                return drawn;
            }

            var fresh = Play(particles: 3, points: 3, seconds: 0.2f, frames: 10);
            // Far more particles, points and time than the runs around it, so leftovers in a
            // borrowed array would have plenty to show.
            Play(particles: 200, points: 40, seconds: 5, frames: 120);
            var after = Play(particles: 3, points: 3, seconds: 0.2f, frames: 10);

            // Three sparks alone make 18 vertices, so a longer list means that something beside
            // them was drawn.
            Assert.True(fresh.Length > 3 * VerticesPerQuad, "the sparks, the trail and the line are all drawn");
            Assert.Equal(fresh.Length, after.Length);
            Assert.All(
                fresh.Zip(after),
                pair => Assert.True(System.Numerics.Vector2.Distance(pair.First, pair.Second) < 1e-3f)
            );
        });

    // A trail keeps its marks in an array that it slides back along as old ones drop off the tail, and grows.
    [Fact]
    public void A_trail_that_has_flown_long_draws_as_one_that_has_flown_only_its_own_length() =>
        Isolated.Run(() =>
        {
            AddCamera();
            // Round and round, a mark each frame.
            static Vec3 At(int frame) => new(8 * MathF.Cos(frame / 16f), 8 * MathF.Sin(frame / 16f), 0);
            System.Numerics.Vector2[] Fly(int from, int to)
            {
                var root = new SceneObject { Position = At(from) }.Spawn();
                root.Add(new TrailView { Seconds = 0.99f });
                var drawn = Array.Empty<System.Numerics.Vector2>();
                for (var frame = from + 1; frame <= to; frame++)
                {
                    root.Position = At(frame);
                    Frame.Run(Frames.Length, null);
                    drawn = [.. Draw().Vertices.ToArray().Select(vertex => vertex.Position)];
                }
                root.Destroy();
                Frame.Run(Frames.Length, null);
                return drawn;
            }

            // Both end at frame 400 and share their last 120 frames. The short flight has to
            // outlast the trail's 0.99 seconds, so that both trails are at full length when
            // compared.
            var (flownLong, flownShort) = (Fly(0, 400), Fly(280, 400));

            Assert.True(flownLong.Length > 40 * VerticesPerQuad, "a trail of a second");
            Assert.Equal(flownLong.Length, flownShort.Length);
            Assert.All(
                flownLong.Zip(flownShort),
                pair => Assert.True(System.Numerics.Vector2.Distance(pair.First, pair.Second) < 1e-3f)
            );
        });
}
