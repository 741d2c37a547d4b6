namespace Tarnwick.Game;

/// <summary>Saves the run, so that a beaten boss stays beaten.</summary>
public sealed class BossKillSaveStateSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Wave)
{
    protected override void Execute(GameEntity boss) => SaveLoadManager.instance.gameStateData.SaveNew(Game, State);
}
