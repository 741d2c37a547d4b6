/*
 * Decides which waves bring a swarm and starts it when they come. MarkWaves leaves one mark entity
 * per chosen wave. Whenever the wave component is added, Execute compares its number with the
 * marks, creates a swarm entity for a match and flags that mark for destruction. SwarmSpawnSystem
 * then runs the swarm.
 */
namespace Tarnwick.Game;

/// <summary>Starts a swarm when a wave that was marked for one begins.</summary>
public sealed class SwarmInitSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    readonly Group<GameStateEntity> _marks = contexts.gameState.GetGroup(
        GameStateMatcher.AllOf(GameStateMatcher.SwarmSpawnWave).NoneOf(GameStateMatcher.Destroyed)
    );

    /// <summary>Marks two to eight waves of a new run, at most one in each ten and never a boss's.</summary>
    public static void MarkWaves(GameStateContext state)
    {
        List<int> tens = [1, 2, 3, 4, 5, 6, 7, 8];
        List<int> chosen = [];
        while (chosen.Count < 2)
        {
            chosen.Add(Rng.Pick(tens));
            tens.Remove(chosen[^1]);
        }
        // The two sure picks have left the list, so six tens remain, each with its own draw. A
        // chosen ten of 3 with an offset of 5 marks wave 35.
        chosen.AddRange(tens.Where(_ => Rng.Range(0, 100) < 50));

        foreach (var ten in chosen)
            state.CreateEntity().AddSwarmSpawnWave(10 * ten + Rng.Range(1, 8));
    }

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.OnAdded(GameStateMatcher.Wave);

    protected override bool Filter(GameStateEntity entity) => entity.hasWave;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var wave in entities)
        foreach (var mark in _marks)
        {
            if (mark.swarmSpawnWave.value != wave.wave.value)
                continue;
            StartSwarm();
            mark.gettingDestroyed = true;
        }
    }

    void StartSwarm()
    {
        // One draw picks both values: 50 gives an interval of 2 and 4 ticks. As the clock starts
        // now, packs come after 2, 4, 6 and 8 seconds, not at once.
        var (interval, ticks) = Rng.Range(1, 101) switch
        {
            <= 31 => (3f, 2),
            <= 70 => (2f, 4),
            <= 90 => (1.5f, 7),
            _ => (1f, 10),
        };
        var swarm = contexts.gameState.CreateEntity();
        swarm.isSwarm = true;
        swarm.isEvent = true;
        swarm.AddLastActiveTime(contexts.gameState.time.value);
        swarm.AddCooldown(interval);
        swarm.AddCount(ticks);
    }
}
