/*
 * Tosses coins one by one from a fallen wave boss, each in a random direction, and marks those of
 * the final fight for GoldDelayedPullSystem.
 */
namespace Tarnwick.Game;

/// <summary>Scatters a boss's coins. Each milestone passed adds to them.</summary>
public sealed class GoldSpawnSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Wave)
{
    const float Nearest = 2.5f;
    const float Furthest = 6;

    protected override void Execute(GameEntity boss)
    {
        for (var left = CoinCount(); left > 0; left--)
        {
            var direction = RunExtensions.RandomDirection();
            var coin = Toss(PowerupKind.Gold, boss, direction * Rng.Range(Nearest, Furthest));
            if (!IsFinalFight)
                continue;
            // Flag and start time go together: the pull system reads both.
            coin.isDelayed = true;
            coin.AddStartTime(Now);
        }
    }

    int CoinCount()
    {
        // The amounts add up: with the first two flags set, Boss1GoldDrop + Boss2GoldDrop coins
        // fall.
        var (wave, remote) = (State.waveEntity, SaveLoadManager.instance.remoteConfigData);
        return (wave.isFirstMilestone ? remote.Boss1GoldDrop : 0)
            + (wave.isSecondMilestone ? remote.Boss2GoldDrop : 0)
            + (wave.isFinalMilestone ? remote.Boss3GoldDrop : 0);
    }
}
