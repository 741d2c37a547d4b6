/*
 * Checks what depends on the run's clock: state flags that gear conditions read, and work put off
 * until a given time. The first two tests let a run play on for measured spans and read the flags
 * from its state. The last builds two systems on contexts of its own and sets the time by hand
 * before each Execute, so it can hit a due time exactly.
 */
namespace Tarnwick.Game.Tests.Run.Core;

public sealed class TimingTests
{
    [Fact]
    public void Conditions_are_raised_only_for_gear_that_reads_them_and_only_past_their_thresholds() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var (world, state) = (game.World, game.RunState);
            game.CallTruce();
            game.Run(6);
            Assert.False(state.hasHighHp || state.isAvoidance || state.isStationary);

            world.hasAmulet1_1 = world.hasAmulet2_1 = world.hasAmulet4_1 = world.hasGlove1_1 = true;
            // Both timers restart here, so the spans below count from this moment and not from the
            // six seconds already played.
            state.ReplaceLastDamaged(state.time.value);
            state.ReplaceLastMoved(state.time.value);
            game.Run(2.9f);
            Assert.Equal((true, false), (state.hasHighHp, state.isStationary));
            // This makes 3.2 seconds since the last move, and 2.9 were too few. Avoidance needs
            // longer: it is still off here and on after the two seconds of walking, which also end
            // the stillness.
            game.Run(0.3f);
            Assert.Equal((true, false), (state.isStationary, state.isAvoidance));
            game.Hero.ReplaceHealth(0.79f * game.Hero.maxHealth.value);
            game.Walk(Vec2.Up, 2);
            Assert.Equal((false, false, true), (state.hasHighHp, state.isStationary, state.isAvoidance));

            game.SpawnCrowd(50);
            game.Run(0.2f);
            Assert.True(state.isOverwhelmed);
            // The crowd stands right at the limit, so a single death is enough to lower the flag.
            game.Kill(game.Enemies[0]);
            game.Run(0.2f);
            Assert.False(state.isOverwhelmed);
        });

    [Fact]
    public void Health_and_crowd_flags_are_lowered_without_their_gear_but_avoidance_and_stillness_are_not() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var state = game.RunState;
            game.CallTruce();
            game.Run(1);
            game.Hero.ReplaceHealth(0.5f * game.Hero.maxHealth.value);
            // Raise the flags by hand with none of the gear worn, to see which ones the game takes
            // back by itself.
            state.hasLowHp = state.hasHighHp = state.isOverwhelmed = true;
            state.isAvoidance = state.isStationary = true;

            game.Run(0.2f);
            Assert.Equal(
                (false, false, false, true, true),
                (state.hasLowHp, state.hasHighHp, state.isOverwhelmed, state.isAvoidance, state.isStationary)
            );
        });

    [Fact]
    public void Delayed_work_waits_for_the_run_clock_and_an_action_repeats_until_it_is_done()
    {
        var contexts = new Contexts();
        var systems = new Feature().Add(new DelayedPrefabSystem(contexts)).Add(new DelayedActionSystem(contexts));
        var entity = contexts.game.CreateEntity();
        var calls = 0;
        // The action returns true when it is done. At 4.9 it is not yet due, at 5 it runs and
        // returns false, at 6 it runs again and returns true, and at 7 it is no longer called.
        entity.AddDelayedAction(_ => ++calls == 2, 5);
        entity.AddDelayedPrefab("Map", null, 6);

        foreach (
            var (now, expectedCalls, isShown) in new[] { (4.9f, 0, false), (5, 1, false), (6, 2, true), (7, 2, true) }
        )
        {
            contexts.gameState.ReplaceTime(now);
            systems.Execute();
            Assert.Equal((expectedCalls, isShown, false), (calls, entity.hasPrefab, entity.hasPhysicsPrefab));
        }
    }
}
