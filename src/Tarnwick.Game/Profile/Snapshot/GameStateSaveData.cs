using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>A running stage, saved so that it can be resumed, and the tally that a finished one is paid by.</summary>
[JsonConverter(typeof(RunSnapshotWriter))]
public sealed partial class GameStateSaveData
{
    public bool available;
    public int stageId;
    public int waveCount;
    public bool isHordeWave;
    public float waveLastActiveTime;
    public float gameTime;
    public float bossKillTime;
    public float playerXPos;
    public float playerYPos;
    public float playerZPos;
    public int level;
    public int lastLevel;
    public List<string>? lastShownSkills;
    public bool rerolled;
    public bool hasLuckyChestRewards;
    public bool min2SkillChest;

    /// <summary>For each chest that waits behind the first, whether it holds at least two skills.</summary>
    public List<bool>? laterLuckyChests;
    public float xp;
    public float currentHp;
    public float maxHp;
    public int specialEnemiesKilled;
    public int bossKilled;
    public float totalDamageDealt;
    public float totalDamageTaken;
    public float healthRestored;
    public int totalKills;
    public float survivalTime;
    public int totalSpawnedContainer;
    public int totalOpenedContainer;
    public int totalOpenedGoldContainer;
    public int totalOpenedHealthContainer;
    public int totalOpenedMagnetContainer;
    public int totalOpenedDoubleDamageContainer;
    public int totalOpenedBerserkContainer;
    public int totalOpenedFreezeContainer;
    public int totalOpenedDoubleXPContainer;
    public int totalCollectedContainer;
    public int totalCollectedGoldContainer;
    public int totalCollectedHealthContainer;
    public int totalCollectedMagnetContainer;
    public int totalCollectedDoubleDamageContainer;
    public int totalCollectedBerserkContainer;
    public int totalCollectedFreezeContainer;
    public int totalCollectedDoubleXPContainer;
    public int totalDroppedChest;
    public int totalCollectedChest;
    public int lives;
    public List<SerializableVector2>? containerSpawnData;
    public Dictionary<string, int>? activeSkills;
    public Dictionary<string, int>? evolveSkills;
    public Dictionary<string, int>? passiveSkills;
    public Dictionary<string, float>? skillTotalDamages;
    public int goldCollected;
    public int silverKeysCollected;
    public int goldKeysCollected;
    public bool revived;
    public bool gameStart;
    public int encounterWave;
    public EncounterType currentEncounterType;
    public List<int>? swarmSpawnWaveIds;
    public List<EntitySaveData>? entitySaveData;
    public List<EnemyEntitySaveData>? enemyEntitySaveData;
    public bool healthBlessing;
    public bool damageBlessing;
    public bool speedBlessing;
    public int adReviveIndex;
    public int tokenReviveIndex;
    public int gemReviveIndex;
    public bool mapTaken;
    public string? encounterTypeStr;
    public bool encounterDone;

    [JsonIgnore]
    public Vec3 playerPos
    {
        get => new(playerXPos, playerYPos, playerZPos);
        set => (playerXPos, playerYPos, playerZPos) = (value.x, value.y, value.z);
    }

    /// <summary>Counts a revive by ad (0), token (1) or gems (2), and returns that kind's count.</summary>
    public int GetReviveIndex(int type) =>
        type switch
        {
            0 => ++adReviveIndex,
            1 => ++tokenReviveIndex,
            2 => ++gemReviveIndex,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There are three kinds of revive."),
        };

    /// <summary>Has no effect: a boss kill is saved through <see cref="SaveNew"/>.</summary>
    [Designed("A boss kill's save, which does nothing: SaveNew writes the snapshot.")]
    public void Save(GameContext game, GameStateContext gameStateContext, bool bossKill) { }

    /// <summary>Goes to disk at the end of the frame, unlike the other records, which wait up to a second.</summary>
    public void Save() => Outside.Current.Save(this);

    internal void Write()
    {
        Prefs.SetFrozen(SaveSuffix.gameState, Copy());
        HandOver();
        Prefs.Flush();
    }

    /// <summary>A shallow copy will do, because the lists are only ever replaced whole.</summary>
    internal GameStateSaveData Copy() => (GameStateSaveData)MemberwiseClone();
}
