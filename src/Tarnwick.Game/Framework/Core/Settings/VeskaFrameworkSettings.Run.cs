namespace Tarnwick.Game;

// What shapes a run. Speeds, chances and multipliers are percents: 100 changes nothing.
public sealed partial class VeskaFrameworkSettings
{
    /// <summary>Share of lucky chests that give one skill.</summary>
    [VeskaConfig("smallChestChance")]
    public int SmallChestChance { get; init; } = 55;

    /// <summary>Share of lucky chests that give two skills; the rest give three.</summary>
    [VeskaConfig("mediumChestChance")]
    public int MediumChestChance { get; init; } = 25;

    [VeskaConfig("baseLootRadius")]
    public float BaseLootRadius { get; init; } = 100;

    [VeskaConfig("globalMovementSpeed")]
    public float GlobalMovementSpeed { get; init; } = 125;

    [VeskaConfig("enemyMovementSpeed")]
    public float EnemyMovementSpeed { get; init; } = 100;

    [VeskaConfig("bossMovementSpeed")]
    public float BossMovementSpeed { get; init; } = 100;

    [VeskaConfig("eliteMovementSpeed")]
    public float EliteMovementSpeed { get; init; } = 100;

    [VeskaConfig("playerMovementSpeed")]
    public float PlayerMovementSpeed { get; init; } = 100;

    [VeskaConfig("evolveDamageMultiplier")]
    public float EvolveDamageMultiplier { get; init; } = 100;

    [VeskaConfig("startingWave")]
    public int StartingWave { get; init; }

    [VeskaConfig("gainLevelsAndChests")]
    public bool GainLevelsAndChests { get; init; }

    [VeskaConfig("minEnemySpawnDistance")]
    public int MinEnemySpawnDistance { get; init; } = 18;

    [VeskaConfig("maxEnemySpawnDistance")]
    public int MaxEnemySpawnDistance { get; init; } = 30;

    /// <summary>Exponent of the difficulty enforcer on the first stage.</summary>
    [VeskaConfig("Stage1EnforcerStrength")]
    public int Stage1EnforcerStrength { get; init; } = 10;

    [VeskaConfig("Stage1BossEnforcerMultiplier")]
    public int Stage1BossEnforcerMultiplier { get; init; } = 30;

    /// <summary>Share of a kill's experience that skips the gem; at 100 no magnets drop.</summary>
    [VeskaConfig("directXpGainAmount")]
    public float DirectXpGainAmount { get; init; }

    [VeskaConfig("firstStageDirectXpGainAmount")]
    public float FirstStageDirectXpGainAmount { get; init; } = 30;

    [VeskaConfig("cameraDistance")]
    public float CameraDistance { get; init; } = 30;

    /// <summary>Tilt in degrees.</summary>
    [VeskaConfig("cameraAngle")]
    public float CameraAngle { get; init; }

    [VeskaConfig("fasterEvolve")]
    public bool FasterEvolve { get; init; }

    [VeskaConfig("limitEnemyDamageScaling")]
    public bool LimitEnemyDamageScaling { get; init; } = true;

    [VeskaConfig("enemyDamageLimitMultiplier")]
    public float EnemyDamageLimitMultiplier { get; init; } = 100;

    [VeskaConfig("gameSpeedMultiplier")]
    public float GameSpeedMultiplier { get; init; } = 100;

    [VeskaConfig("hordeSize")]
    public int HordeSize { get; init; } = 3000;

    [VeskaConfig("hordeSpeedMultiplier")]
    public float HordeSpeedMultiplier { get; init; } = 100;

    [VeskaConfig("bossHealthBarInUI")]
    public bool BossHealthBarInUI { get; init; } = true;

    /// <summary>Hides the revive ad while the player holds a token.</summary>
    [VeskaConfig("forceReviveToken")]
    public bool ForceReviveToken { get; init; } = true;

    /// <summary>Seconds of the revive countdown.</summary>
    [VeskaConfig("reviveTime")]
    public int ReviveTime { get; init; } = 10;

    [VeskaConfig("randomEncounterChance")]
    public int RandomEncounterChance { get; init; } = 25;
}
