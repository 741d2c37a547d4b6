using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>
/// One enemy of a saved run, on the field or still waiting to enter it. A value of −1 stands for a component that it
/// did not have.
/// </summary>
[JsonConverter(typeof(EnemySnapshotWriter))]
public sealed class EnemyEntitySaveData
{
    public float health = -1;
    public float healthMultiplier = -1;
    public float damageMultiplier = -1;
    public float xpAmount = -1;
    public float lastActiveTime = -1;
    public bool isHorde;
    public bool isElite;
    public bool isMinion;
    public bool isSwarm;
    public bool isBossEncounter;
    public int enemyChapterIndex = -1;

    [JsonConverter(typeof(WrittenOnceConverter))]
    public EnemyData? enemyData;
    public float xPos;
    public float yPos;
    public float zPos;
    public float directionXPos;
    public float directionYPos;
    public float directionZPos;

    /// <summary>Requested but not yet on the field: it comes back to wait its turn again, wherever it is then put.</summary>
    public bool isWaiting;

    /// <summary>The wave that a request held back in the spawn pool was made for; −1 for any other.</summary>
    public int poolWave = -1;

    [JsonIgnore]
    public Vec3 loadPosition
    {
        get => new(xPos, yPos, zPos);
        set => (xPos, yPos, zPos) = value;
    }

    /// <summary>Kept for swarms only; everyone else turns to the hero anyway.</summary>
    [JsonIgnore]
    public Vec3 loadDirection
    {
        get => new(directionXPos, directionYPos, directionZPos);
        set => (directionXPos, directionYPos, directionZPos) = value;
    }

    /// <summary>Back to the values of a new entry, for a snapshot to fill again.</summary>
    public void Clear()
    {
        health = healthMultiplier = damageMultiplier = xpAmount = lastActiveTime = -1;
        isHorde = isElite = isMinion = isSwarm = isBossEncounter = isWaiting = false;
        enemyChapterIndex = poolWave = -1;
        enemyData = null;
        loadPosition = loadDirection = Vec3.Zero;
    }

    public void SaveEntity(GameEntity entity)
    {
        SaveKind(entity);
        health = entity.health.value;
        loadPosition = entity.position.value;
        if (entity.hasLastActiveTime)
            lastActiveTime = entity.lastActiveTime.value;
        if (isSwarm)
            loadDirection = entity.direction.value;
    }

    /// <summary>Saves an enemy that has been asked for, but has yet to be given a place and its health.</summary>
    public void SaveRequest(GameEntity request)
    {
        SaveKind(request);
        isWaiting = true;
        if (request.inSpawnPool && request.hasWaveId)
            poolWave = request.waveId.value;
    }

    void SaveKind(GameEntity entity)
    {
        healthMultiplier = entity.healthMultiplier.value;
        damageMultiplier = entity.damageMultiplier.value;
        (isHorde, isElite, isMinion, isSwarm) = (entity.isHorde, entity.isElite, entity.isMinion, entity.isSwarm);
        isBossEncounter = entity.isBossEncounter;
        enemyData = entity.enemyData.value;
        if (entity.hasEnemyChapterIndex)
            enemyChapterIndex = entity.enemyChapterIndex.value;
        if (entity.hasXpAmount)
            xpAmount = entity.xpAmount.value;
    }

    /// <summary>Requests the enemy anew. A boss comes back with full health.</summary>
    /// <exception cref="InvalidDataException">The stage has no such enemy.</exception>
    public void LoadEntity(GameContext context)
    {
        if (enemyData?.nameStr is null || !PoolManager.instance.HasPool(enemyData.nameStr))
            throw new InvalidDataException($"this stage has no enemy named '{enemyData?.nameStr}'");

        var enemy = context.RequestEnemy(enemyData, damageMultiplier, healthMultiplier);
        (enemy.isHorde, enemy.isElite, enemy.isMinion, enemy.isSwarm) = (isHorde, isElite, isMinion, isSwarm);
        enemy.isBossEncounter = isBossEncounter;
        enemy.isSavable = true;
        if (xpAmount >= 0)
            enemy.AddXpAmount(xpAmount);
        if (enemyChapterIndex >= 0)
            enemy.AddEnemyChapterIndex(enemyChapterIndex);
        if (isWaiting)
        {
            enemy.isDelayed = true;
            return;
        }

        enemy.AddLoadPosition(loadPosition);
        if (enemyData.type != EnemyType.BOSS)
            enemy.AddInitialHealth(health);
        if (!isSwarm)
            return;
        if (lastActiveTime >= 0)
            enemy.AddLastActiveTime(lastActiveTime);
        enemy.AddLoadDirection(loadDirection);
    }
}
