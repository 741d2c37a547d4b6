namespace Tarnwick.Game;

/// <summary>The authored definition of an enemy kind; <see cref="EnemyData"/> explains the values.</summary>
public sealed class EnemyDataSO : IResource<EnemyDataSO>
{
    public string nameStr = null!;
    public float baseMovementSpeed;
    public float baseDamage;
    public float baseHealth;
    public float knockbackMultiplier;
    public float maxKnockback;
    public float mass = 1;
    public float radius = 1;
    public bool fixedTeleport;

    /// <summary>Stage number to palette number, both counted from 1.</summary>
    public Dictionary<int, int>? stagePaletteOverrides;
    public Vec2i spawnCount;
    public EnemyType type;
    public float cooldown;
    public float projectileSpeed;
    public float range = 10;
    public bool prediction;
    public int projectileCount = 1;
    public EnemySkill[]? skills;
    public EnemyDataSO? minionSo;

    EnemyData? enemyData;

    public static EnemyDataSO Load(string path) => DataAsset<EnemyDataSO>.Load(path);

    /// <summary>The one record that every enemy of this kind shares.</summary>
    public EnemyData GetData() =>
        enemyData ??= new EnemyData
        {
            nameStr = nameStr,
            baseMovementSpeed = baseMovementSpeed,
            baseDamage = baseDamage,
            baseHealth = baseHealth,
            knockbackMultiplier = knockbackMultiplier,
            maxKnockback = maxKnockback,
            mass = mass,
            radius = radius,
            fixedTeleport = fixedTeleport,
            spawnCount = spawnCount,
            type = type,
            cooldown = cooldown,
            projectileSpeed = projectileSpeed,
            range = range,
            prediction = prediction,
            projectileCount = projectileCount,
            skills = skills?.ToArray(),
            minionData = minionSo?.GetData(),
        };

    /// <summary>The index of the palette worn on a stage, both counted from 0.</summary>
    public int GetPaletteId(int stageId) =>
        stagePaletteOverrides?.TryGetValue(stageId + 1, out var palette) == true ? palette - 1 : 0;
}
