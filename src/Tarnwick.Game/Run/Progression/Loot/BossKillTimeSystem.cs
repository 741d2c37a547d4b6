namespace Tarnwick.Game;

/// <summary>Notes when a boss fell; the next wave waits on it.</summary>
public sealed class BossKillTimeSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Wave)
{
    protected override void Execute(GameEntity boss) => State.ReplaceBossKillTime(Now);
}
