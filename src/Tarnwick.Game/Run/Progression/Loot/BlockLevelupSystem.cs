namespace Tarnwick.Game;

/// <summary>Keeps level-up offers from interrupting the victory.</summary>
public sealed class BlockLevelupSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Any)
{
    protected override void Execute(GameEntity boss)
    {
        if (IsFinalFight)
            Hero.isLevelupBlocked = true;
    }
}
