namespace Tarnwick.Game;

/// <summary>Drops a chest for a boss, and for the last elite standing. The final fight drops none.</summary>
public sealed class ChestSpawnSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Destroyed))
{
    public const string Look = "Chest";

    /// <summary>From here on, a chest holds at least two skills.</summary>
    public const int FirstGenerousWave = 32;

    readonly Group<GameEntity> _livingElites = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Elite).NoneOf(GameMatcher.Destroyed)
    );

    bool _eliteChestDropped;

    protected override bool Filter(GameEntity entity) => entity.isElite || entity.isBoss;

    protected override void Execute(List<GameEntity> entities)
    {
        _eliteChestDropped = false;
        if (!State.waveEntity.isFinalMilestone)
            base.Execute(entities);
    }

    protected override void Execute(GameEntity enemy)
    {
        if (enemy.isElite)
        {
            if (_livingElites.Count > 0 || _eliteChestDropped)
                return;
            _eliteChestDropped = true;
        }
        Drop(enemy);
    }

    void Drop(GameEntity enemy)
    {
        var chest = Game.CreateEntity();
        chest.isMin2SkillChest =
            State.wave.value >= FirstGenerousWave || SaveLoadManager.instance.playerData.lastUnlockedStage == 0;
        chest.isChest = true;
        chest.gettingTracked = true;
        chest.AddPosition(WallUtils.KeepInside(Game, enemy.position.value));
        chest.AddStartTime(Now);
        if (enemy.isBoss)
            chest.isDelayed = true;
        else
            Show(chest);
        State.ReplaceTotalDroppedChest(State.totalDroppedChest.value + 1);
    }

    /// <summary>Gives a chest the names of its physics object and its view, which then appear.</summary>
    public static void Show(GameEntity chest)
    {
        chest.AddPhysicsPrefab(PhysicsTemplates.Chest);
        chest.AddPrefab(Look);
    }
}
