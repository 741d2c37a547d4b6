/*
 * Covers how the hero, the enemies and the ground move and how space is measured around them. The
 * upper tests start a whole run, drive it with pointer, keys, walks or teleports, and read
 * positions after stepping; most call a truce first. The lower ones build bare contexts or walls
 * and execute a single system or method, so their expected numbers depend on that arithmetic
 * alone. Several rows sit right on a limit, where a changed comparison or rounding would show.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class MovementTests
{
    [Fact]
    public void The_pointer_and_the_keys_hold_the_same_joystick() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var (joystick, press) = (InputController.instance, new Vec2(300, 700));
            game.PointerDown(press);
            Assert.Equal(Quat.Identity, joystick.rotator.LocalRotation);

            // A finger held still points the ring at the angle of a zero drag, less a quarter turn.
            game.PointerDown(press);
            Assert.Equal(Quat.Euler(0, 0, -90), joystick.rotator.LocalRotation);
            game.PointerDown(press + new Vec2(5, 0));
            // A drag of 5 turns the joystick but is too short to give the hero a direction.
            Assert.False(game.Hero.hasDirection);

            // The drag of 200 is longer than the stick's reach: the outer circle stays where the
            // press began and the inner one stops at 90.
            game.PointerDown(press + new Vec2(0, 200));
            game.Run(1);
            Assert.Equal(
                (press, new Vec2(0, 90)),
                (joystick.outerCircle.Position.XY, joystick.circle.AnchoredPosition)
            );
            Assert.Equal(7.4f, game.Hero.position.value.y, 0.2f);
            Assert.Equal("Walk", game.Hero.animator.value.State);
            Assert.Equal(game.Hero.position.value.XY, Camera.Main!.Owner.Position.XY);

            game.PointerUp();
            // No step runs between the release and this check, so letting go must itself clear the
            // velocity rather than leave it to the next tick.
            Assert.Equal(Vec2.Zero, game.Hero.rigidbody.value.Velocity);

            game.Hold(Keys.A);
            game.Run(1);
            game.Hold(Keys.None);
            // The key state is only seen when the game steps, so the stop needs these steps,
            // unlike the pointer's release.
            game.Step(2);
            Assert.Equal(-7.5f, game.Hero.position.value.x, 0.2f);
            Assert.Equal(-1, game.Hero.visual.gameObject.Forward.x, 0.001f);
            Assert.Equal("Stand", game.Hero.animator.value.State);
        });

    [Fact]
    public void Nested_pauses_end_one_by_one_and_the_last_waits_for_the_player() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var run = GameController.instance;
            run.Pause();
            run.Pause();
            run.UnPauseAfterTouch();
            game.Step();
            var stopped = game.RunState.time.value;
            // This tap comes while one of the two pauses is still open, so it must not count later
            // as the touch that ends the last one.
            game.Tap(Keys.W);
            run.UnPauseAfterTouch();
            game.Run(1);
            // Both pauses are released by now, yet a second passes without the run's time moving,
            // since no key has been pressed after the last release.
            Assert.Equal((true, stopped), (run.paused, game.RunState.time.value));

            game.Tap(Keys.W);
            Assert.Equal((false, 1), (run.paused, Clock.Scale));
        });

    [Fact]
    public void The_ground_is_always_under_the_view() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var chunks = game.World.GetGroup(GameMatcher.GroundChunk);
            // Offsets from the hero to the four corners of an area 34 wide and 60 high.
            Vec2[] corners = [new(-17, -30), new(17, -30), new(-17, 30), new(17, 30)];
            // Steps of 150 per heading lead the hero from about (0, 0) to (150, 150), (0, 150),
            // (-150, 0) and (-105, -150), so chunks have to follow in both directions on each
            // axis.
            foreach (var heading in (Vec2[])[new(1, 1), new(-1, 0), new(-1, -1), new(0.3f, -1)])
            {
                for (var step = 0; step < 150; step++)
                {
                    game.Teleport(game.Hero, game.Hero.position.value.XY + heading);
                    Assert.All(corners, corner => Assert.Contains(chunks, chunk => Covers(chunk, corner)));
                }
            }

            // Takes a chunk as a square of 75 around its position, edges included. The corner is
            // first moved into the world by adding the hero's position.
            bool Covers(GameEntity chunk, Vec2 corner) =>
                game.Hero.position.value.XY + corner - chunk.view.gameObject.Position.XY
                    is { x: >= -37.5f and <= 37.5f, y: >= -37.5f and <= 37.5f };
        });

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void Walls_hold_the_hero_however_far_he_follows_them(int stage) =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun(new() { Stage = stage });
            game.CallTruce();
            var floor = WallUtils.GetStageBounds(game.World);
            // The backward heading comes twice because the first walk back starts from the far
            // corner; the second carries on from wherever that one ended.
            foreach (var heading in (Vec2[])[new(1, 1), new(-1, -1), new(-1, -1)])
            {
                game.Walk(heading, 30);
                Assert.True(floor.Contains(game.Hero.position.value.XY));
                // Being inside the floor is also true of a hero who never moved, so he must have
                // got well away from the origin too.
                Assert.True(game.Hero.position.value.Length > 10);
            }

            game.World.RequestEnemy(GameSettings.Load().chapterData[stage].t1Enemy!.GetData(), 0, 1);
            game.Step();
            // The enemy has to appear on the floor only where the stage's wall is not a closed
            // one; otherwise the first half already satisfies the check.
            Assert.True(game.World.isClosedWall || floor.Contains(game.Enemies[0].position.value.XY));
        });

    [Fact]
    public void Those_left_behind_come_back_each_in_their_own_way() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            // Walking right gives the hero a heading, which makes positive x the side ahead of
            // him.
            game.Walk(Vec2.Right, 0.2f);
            var slime = game.SpawnEnemy("slime", new(-60, 0));
            var elite = game.SpawnEnemy("ogre", new(0, -50), configure: enemy => enemy.isElite = true);
            game.SpawnEnemy("slime", new(0, 50), configure: enemy => enemy.isRunner1 = true);
            game.Step();

            var ahead = slime.position.value - game.Hero.position.value;
            // The slime was 60 behind and must now be ahead, 17 to 31 away; the small negative
            // limit leaves room for a place almost level with him.
            Assert.True(ahead.x > -0.5f && ahead.Length is > 17 and < 31);
            // The elite keeps to its own side: from y = -50 it is brought in to -30 rather than
            // put ahead.
            Assert.Equal(-30, elite.position.value.y, 0.5f);
            // The runner is missing from the list, so it was removed and not moved.
            Assert.Equal([slime, elite], game.Enemies);
        });

    [Fact]
    public void The_target_passes_to_whoever_comes_closest() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            game.CallTruce();
            var far = game.SpawnEnemy("slime", new(10, 0));
            var near = game.SpawnEnemy("slime", new(-6, 0));
            game.SpawnEnemy("slime", new(0, 8));
            // The second place belongs to the slime at 10 although another stands at 8, so do not
            // read it as a strict ranking by distance.
            Assert.Equal((near, far), (game.World.closestEnemyEntity, game.World.secondClosestEnemyEntity));

            near.gettingDestroyed = true;
            game.Step(2);
            // With the nearest gone, the slime at 8 takes the first place ahead of the one at 10.
            Assert.Equal(8, game.World.closestEnemyEntity.position.value.y, 0.5f);
        });

    /// <summary>
    /// The rows fit floor((x + 15) / 30): 14.99 gives 0, 15 gives 1 and -15.01 gives -1. In the
    /// last row the sum rounds to 270 in single precision, hence cell 9 and not 8.
    /// </summary>
    [Theory]
    [InlineData(14.99f, 0)]
    [InlineData(15, 1)]
    [InlineData(-15, 0)]
    [InlineData(-15.01f, -1)]
    [InlineData(254.99998f, 9)]
    public void The_heros_cell_is_counted_from_half_a_cell_back(float x, int cell)
    {
        var contexts = new Contexts();
        var (cells, hero) = (new UpdateCoordinateSystem(contexts), contexts.game.CreateEntity());
        hero.isPlayer = true;
        hero.AddCoordinate(0, 0);
        hero.AddPosition(new Vec3(x, 0, 0));
        cells.Execute();
        Assert.Equal((cell, new Vec2(30, 30)), (hero.coordinate.x, contexts.game.coordinateSize.size));

        // One without a cell is not given one here.
        var stranger = new Contexts();
        var (strangerCells, newcomer) = (new UpdateCoordinateSystem(stranger), stranger.game.CreateEntity());
        newcomer.isPlayer = true;
        newcomer.AddPosition(new Vec3(100, 0, 0));
        strangerCells.Execute();
        // The shared cell size stays unset as well, so code that reads it cannot count on it
        // before a hero with a coordinate has been handled.
        Assert.False(newcomer.hasCoordinate || stranger.game.hasCoordinateSize);
    }

    /// <summary>
    /// Each velocity is about 1.25 times the speed, but it is compared without tolerance. Merging
    /// the factors into one or reordering them can change the last bit and fail the test.
    /// </summary>
    [Theory]
    [InlineData(false, 9.483491897583008f, 11.854365348815918f)]
    [InlineData(true, 8.371438980102539f, 10.464299201965332f)]
    public void Speed_settings_apply_one_after_another(bool isEnemy, float speed, float velocity)
    {
        var contexts = new Contexts();
        var (moves, mover) = (new MoveRigidbodySystem(contexts), contexts.game.CreateEntity());
        (mover.isPlayer, mover.isEnemy) = (!isEnemy, isEnemy);
        mover.AddRigidbody(new Body());
        mover.AddSpeed(speed);
        mover.AddDirection(Vec3.Up);
        moves.Execute();
        Assert.Equal(new Vec2(0, velocity), mover.rigidbody.value.Velocity);
    }

    /// <summary>
    /// A side that touches does not count as inside: centre 9 plus half width 1 reaches exactly 10
    /// and fails. A negative half width of -12 passes, because the right edge falls at -12, below
    /// 10, and the left edge at 12, above -10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, true)]
    [InlineData(1, 1, 9, 0, false)]
    [InlineData(2, 2, 8, 8, false)]
    [InlineData(-12, -12, 0, 0, true)]
    [InlineData(-12, 1, 0, 0, true)]
    public void A_rectangle_is_within_another_only_strictly_inside_its_sides(
        float halfWidth,
        float halfHeight,
        float x,
        float y,
        bool isWithin
    )
    {
        var floor = new Wall { HalfWidth = 10, HalfHeight = 10 };
        var inside = new Wall
        {
            HalfWidth = halfWidth,
            HalfHeight = halfHeight,
            Center = new Vec2(x, y),
        };
        Assert.Equal(isWithin, floor.Contains(inside));
    }
}
