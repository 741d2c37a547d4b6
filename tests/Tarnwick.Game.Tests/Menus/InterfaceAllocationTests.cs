/*
 * Measures the memory allocated by frames that are updated and drawn, to keep an interface at rest
 * from feeding the garbage collector. Allocated runs the frames and returns the difference in the
 * thread's byte count. Both tests first run it once and discard the result, because first-time
 * work such as filling caches and growing buffers may allocate. Only the runs after that are
 * judged.
 */
namespace Tarnwick.Game.Tests.Menus;

public class InterfaceAllocationTests
{
    /// <summary>The bytes that some frames, drawn each time, allocate on this thread.</summary>
    static long Allocated(int frames, DrawList draw, Action<int>? eachFrame = null)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            // Runs inside the measured span, so whatever the callback allocates is counted as
            // well.
            eachFrame?.Invoke(frame);
            Frame.Run(GameDriver.FrameSeconds);
            Renderer.Draw(draw, 0.5f, patient: true);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_screen_at_rest_and_changing_world_numbers_allocate_nothing() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartEngine();
            Theme.InterfaceServices().Spawn();
            var list = Theme.Scroll(
                Axis.Vertical,
                Theme.Column(
                    20,
                    Enumerable
                        .Range(0, 40)
                        .Select(_ =>
                            Theme.Card(Theme.Paragraph("ui_tip_fuse"), Theme.Button("ui_claim", null), Theme.Dot())
                        )
                )
            );
            Theme.Canvas(CanvasOrder.Screen, Theme.Backdrop(), list.Fill(), Theme.Spinner()).Spawn();
            new SceneObject { Position = new Vec3(0, 0, -30) }
                .Spawn()
                .Add<Camera>();
            var number = new SceneObject().Spawn().Add<WorldText>();
            // One buffer is reused for each number, so formatting needs no new string.
            var digits = new char[CalcUtils.LongestNumber];
            var draw = new DrawList(new Atlas());

            long AllocatedOver(int frames) =>
                Allocated(
                    frames,
                    draw,
                    frame => number.SetText(CalcUtils.FormatNumber(digits, frame * 37, isInt: false))
                );

            // The warm-up goes through the same numbers as the measured pass, 0, 37, 74 up to
            // 4403, so the second pass meets no text for the first time.
            AllocatedOver(120);
            Assert.Equal(0, AllocatedOver(120));

            // What is scrolled out of sight is not drawn.
            var drawn = draw.Vertices.Length;
            // Switches off the last 28 of the 40 cards. Had they been drawn while out of sight,
            // the vertex count would now drop by far more than the 100 allowed.
            foreach (var card in list.Content.Children.Skip(12))
                card.Active = false;
            AllocatedOver(1);
            Assert.InRange(drawn, 1, draw.Vertices.Length + 100);
        });

    [Theory]
    [InlineData(MenuPanels.Start, false)]
    [InlineData(MenuPanels.Store, false)]
    [InlineData(MenuPanels.Start, true)]
    public void The_menu_at_rest_allocates_nothing_between_its_checks(int panel, bool tutorialWaits) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.GoToPanel(panel);
            if (tutorialWaits)
            {
                // Marking the tutorial as not done and giving a ring makes it start; the measuring
                // waits until its prompt is up.
                SaveLoadManager.instance.tutorialData.gearEquipTutorialDone = false;
                GameDriver.GiveGear(ItemSlot.Ring);
                game.Until(() => game.TutorialPrompt is not null);
            }
            var draw = new DrawList(new Atlas());

            Allocated(180, draw);
            // The marks on the buttons are looked at once a second, and a wait may end now and then; that is all.
            var allocating = Enumerable.Range(0, 3 * Clock.MaxFrameRate).Count(_ => Allocated(1, draw) > 0);
            // Counts frames that allocated, not bytes: each frame is measured alone, and up to six
            // of them may allocate any amount.
            Assert.InRange(allocating, 0, 6);
        });
}
