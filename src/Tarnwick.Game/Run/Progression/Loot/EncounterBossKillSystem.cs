namespace Tarnwick.Game;

/// <summary>Marks the run's encounter as done; the next snapshot stores it.</summary>
public sealed class EncounterBossKillSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Encounter)
{
    protected override void Execute(GameEntity boss) => SaveLoadManager.instance.gameStateData.encounterDone = true;
}
