namespace Tarnwick.Game;

/// <summary>A summoner raises three minions in a wedge in front of itself.</summary>
public sealed class Range4System(Contexts contexts) : PhasedAttackSystem(contexts, GameMatcher.Range4)
{
    const string CastEffect = "VisualPrefabs/Other/EliteRange4Effect1Visual";
    const string SummonEffect = "VisualPrefabs/Other/EliteRange4Effect2Visual";
    const float PhaseSeconds = 1;
    const int Recovering = 1;

    static readonly (float Ahead, float Right)[] Wedge = [(6, 0), (4, 4), (4, -4)];

    // The wedge and the cast are turned as its creature is, which a summoner fresh on the field is still without.
    protected override bool CanBegin(GameEntity enemy) => enemy.hasVisual;

    protected override void Begin(GameEntity enemy)
    {
        enemy.isIgnoreDirection = true;
        enemy.PlaySound("EnemySummonClip");
        PoolManager.instance.Instantiate(CastEffect, enemy.position.value, enemy.visual.gameObject.Rotation).Active =
            true;
    }

    protected override void Advance(GameEntity enemy, int phase)
    {
        if (!enemy.PhaseHasLasted(PhaseSeconds, Now))
            return;
        if (phase == Recovering)
        {
            Finish(enemy);
            return;
        }

        enemy.BeginPhase(Recovering, Now);
        foreach (var (ahead, right) in Wedge)
        {
            var spot = enemy.position.value + enemy.direction.value * ahead + enemy.visual.gameObject.Right * right;
            var minion = Game.Summon(enemy, enemy.enemyData.value.minionData!, spot);
            minion.isMinion = true;
            minion.isCasting = true;
            minion.isSpawnScaling = true;
            PoolManager.instance.Instantiate(SummonEffect, spot).Active = true;
        }
    }
}
