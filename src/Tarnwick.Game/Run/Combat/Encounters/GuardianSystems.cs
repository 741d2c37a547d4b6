/*
 * Runs the guarded chest from spawner to opening, with the spawner entity as the shared state: its
 * count is the number of guardians left, its multipliers their strength. A new spawner gets its
 * guardians posted; when it turns active, they are rescaled to the current wave. Each death then
 * lowers the count, and at zero the links are followed from spawner to marker to chest.
 */
namespace Tarnwick.Game;

/// <summary>Posts the guardians on the diagonals around their chest.</summary>
public sealed class GuardianSpawnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const float PostDistance = 7;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.GuardianSpawner);

    protected override bool Filter(GameEntity entity) =>
        entity
            is {
                // Execute reads these components without checking for them.
                isGuardianSpawner: true,
                hasPosition: true,
                hasCount: true,
                hasDamageMultiplier: true,
                hasHealthMultiplier: true
            };

    protected override void Execute(List<GameEntity> entities)
    {
        var spawner = entities[0];
        var data = contexts.config.gameConfig.value.gameSettings.guardianData.GetData();
        for (var i = 0; i < spawner.count.value; i++)
        {
            var guardian = contexts.game.RequestEnemy(
                data,
                spawner.damageMultiplier.value,
                spawner.healthMultiplier.value
            );
            guardian.isEnemy = true;
            guardian.isGuardian = true;
            // A count of 4 gives 45, 135, 225 and 315 degrees, about 4.95 off along each axis; a
            // fifth guardian would come round to 405 and stand on the first.
            guardian.AddInitialPosition(spawner.position.value + (Vec3)Vec2.FromAngle(45 + 90 * i) * PostDistance);
        }
    }
}

/// <summary>Guardians are as strong as the wave in which the hero reaches them, however long he took.</summary>
public sealed class GuardianUpdateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    readonly Group<GameEntity> _guardians = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Guardian, GameMatcher.EnemyData)
    );

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.GuardianSpawner, GameMatcher.Active));

    protected override bool Filter(GameEntity entity) => entity.isActive;

    protected override void Execute(List<GameEntity> entities)
    {
        var (spawner, wave) = (entities[0], contexts.gameState.waveEntity);
        // Without a wave, or with either multiplier missing, the spawner keeps its present values.
        if (wave is { hasDamageMultiplier: true, hasHealthMultiplier: true })
        {
            spawner.ReplaceDamageMultiplier(wave.damageMultiplier.value);
            spawner.ReplaceHealthMultiplier(wave.healthMultiplier.value);
        }
        spawner.PlaySound("GuardianWakeClip");
        foreach (var guardian in _guardians)
        {
            // Starts from the base values, not the current ones, so a second activation does not
            // compound: base damage 10 at multiplier 1.5 is 15 each time.
            guardian.ReplaceDamage(spawner.damageMultiplier.value * guardian.enemyData.value.baseDamage);
            guardian.ReplaceHealth(spawner.healthMultiplier.value * guardian.enemyData.value.baseHealth);
        }
    }
}

/// <summary>Counts the guardians down; the last one's death drops the barrier and frees the chest.</summary>
public sealed class GuardianCounterSystem(Contexts contexts) : EnemyDeathSystem(contexts, GameMatcher.Guardian)
{
    protected override void OnDeath(GameEntity enemy)
    {
        var spawner = Game.guardianSpawnerEntity;
        // The new count is stored before it is tested below, and the change also reaches
        // GuardianEncounter.OnCount, which hides the barrier at zero.
        spawner.ReplaceCount(spawner.count.value - 1);
        spawner.PlaySound("ChainBreakClip");
        if (spawner.count.value != 0 || Game.GetLinked(spawner) is not { } marker)
            return;

        marker.isActive = false;
        marker.isStopTracking = true;
        marker.collider.value.Enabled = false;
        // Set before the chest is looked up, so the encounter counts as done even if the marker
        // links to none.
        SaveLoadManager.instance.gameStateData.encounterDone = true;
        if (Game.GetLinked(marker) is not { } chest)
            return;

        chest.collider.value.Enabled = true;
        chest.gettingTracked = true;
        chest.isActive = true;
        chest.PlaySound("BlessingClip");
    }
}
