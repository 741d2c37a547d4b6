/*
 * Takes a bomb from a bomber's death through fuse and blast to its removal. The phase is kept in
 * count and its start in startTime; BeginPhase sets both, and OnDeath1System's group needs both to
 * pick the bomb up. Each phase change restarts the clock, so the blast time counts from the
 * explosion.
 */
namespace Tarnwick.Game;

/// <summary>A dying bomber drops its bomb.</summary>
public sealed class OnDeath1DestroyedSystem(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.OnDeath1)
{
    const float DamageFactor = 4;

    protected override void OnDeath(GameEntity enemy)
    {
        var bomb = Bombs.Plant(Game, Hazard.DroppedBomb, enemy.position.value, enemy.damage.value * DamageFactor);
        bomb.isPermanent = true;
        bomb.BeginPhase(Bombs.Fuse, Now);
    }
}

/// <summary>Burns a dropped bomb's fuse down and sets it off.</summary>
public sealed class OnDeath1System(Contexts contexts) : IExecuteSystem
{
    readonly Group<GameEntity> _bombs = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.EnemyBombs, GameMatcher.StartTime, GameMatcher.Count)
            .NoneOf(GameMatcher.BossSkill)
    );

    public void Execute()
    {
        var now = contexts.gameState.time.value;
        foreach (var bomb in _bombs)
        {
            if (bomb.count.value == Bombs.Fuse && bomb.PhaseHasLasted(Bombs.FuseSeconds, now))
            {
                Hazard.Arm(bomb);
                bomb.PlaySound(Bombs.BlastSound);
                bomb.BeginPhase(Bombs.Blast, now);
            }
            else if (bomb.count.value == Bombs.Blast && bomb.PhaseHasLasted(Bombs.BlastSeconds, now))
            {
                bomb.gettingDestroyed = true;
                // The group does not leave out destroyed bombs, so losing these components is what
                // keeps this one from being handled again.
                bomb.RemoveStartTime();
                bomb.RemoveCount();
            }
        }
    }
}
