/*
 * Turns a spell's base values and upgrades into one table per stat, with one entry for each level.
 * UpdateData first fills every table with its base value, then applies the upgrades in list order;
 * this also happens after loading, so tables read from content are replaced. GetDesc uses the
 * finished tables to describe what the next level brings.
 */
using System.Numerics;
using System.Runtime.Serialization;

namespace Tarnwick.Game;

/// <summary>A base spell: its stats by level, and the base values and upgrades that they are built from.</summary>
public sealed class ActiveSkillData : SkillData
{
    public float knockback;

    [Designed("Read from the spell's content: an authoring flag, kept apart from the run's own values.")]
    public bool isSingleTarget;

    [Designed("Read from the spell's content: an authoring flag, kept apart from the run's own values.")]
    public bool isAOE;

    /// <summary>
    /// Entry 0 is level 1, so a table's index is the level minus one and its length is maxLevel.
    /// </summary>
    public float[] damage = [];
    public float[] cooldown = [];
    public float[] size = [];
    public float[] duration = [];
    public float[] speed = [];
    public int[] critChance = [];
    public float[] critDamageMultiplier = [];
    public int[] projectileCount = [];
    public int[] pierceCount = [];

    public float baseDamage;
    public float baseCooldown;
    public float baseSize;
    public float baseDuration;
    public float baseSpeed;
    public int baseCritChance;
    public float baseCritDamageMultiplier;
    public int baseProjectileCount;
    public int basePierceCount;

    /// <summary>In ascending order of level: each upgrade overwrites its stat at every level above its own.</summary>
    public List<SkillUpgradeData> upgrades = [];

    /// <summary>Rebuilds the tables from the base values and the upgrades.</summary>
    public void UpdateData()
    {
        damage = Table(baseDamage);
        cooldown = Table(baseCooldown);
        size = Table(baseSize);
        duration = Table(baseDuration);
        speed = Table(baseSpeed);
        // No upgrade type handled in Apply changes the critical stats, so these two tables stay
        // flat.
        critChance = Table(baseCritChance);
        critDamageMultiplier = Table(baseCritDamageMultiplier);
        projectileCount = Table(baseProjectileCount);
        pierceCount = Table(basePierceCount);

        foreach (var upgrade in upgrades)
            Apply(upgrade);
    }

    /// <summary>Takes the base values from the tables' first level.</summary>
    [Designed(
        "Says how a spell's level tables follow from its base values and steps; the shipped spells hold tables built so."
    )]
    public void GetData()
    {
        // Upgrades start at level 2 and leave entry 0 alone, so it still equals the base value.
        // The tables must not be empty.
        baseDamage = damage[0];
        baseCooldown = cooldown[0];
        baseSize = size[0];
        baseDuration = duration[0];
        baseSpeed = speed[0];
        baseCritChance = critChance[0];
        baseCritDamageMultiplier = critDamageMultiplier[0];
        baseProjectileCount = projectileCount[0];
        basePierceCount = pierceCount[0];
    }

    public override string GetDesc(int level)
    {
        if (level == 0)
            return LanguageManager.GetString(DescriptionKey);

        // The level passed in is the current one, so the upgrades of the level after it are
        // listed; if there are none, the result is an empty string.
        var lines = upgrades
            .Where(upgrade => upgrade.level == level + 1)
            .Select(upgrade =>
                LanguageManager.Format(DescriptionKeyPrefix + upgrade.type, ShownAmount(upgrade, level))
            );
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Fills from the given index to the end with the entry before it plus the amount. With 10 at
    /// five levels, +5 at level 3 gives 10, 10, 15, 15, 15, and +5 at level 5 then makes the last
    /// 20. In reverse order the level 3 step would overwrite that last rise. Likewise, of two
    /// upgrades to one stat at the same level, only the later counts.
    /// </summary>
    static void Raise<T>(T[] table, int level, T amount)
        where T : INumber<T> => table.AsSpan(level).Fill(table[level - 1] + amount);

    /// <summary>
    /// The percentage is of level 1, so steps add up and do not compound: two cuts of 10 from a
    /// cooldown of 2 give 1.8, then 1.6.
    /// </summary>
    static void RaiseByPercent(float[] table, int level, float percent) =>
        Raise(table, level, table[0] * percent / 100);

    /// <summary>The files hold only the base values and the upgrades.</summary>
    [OnDeserialized]
    void BuildTables(StreamingContext _) => UpdateData();

    T[] Table<T>(T value) => [.. Enumerable.Repeat(value, maxLevel)];

    void Apply(SkillUpgradeData upgrade)
    {
        // The index of the upgrade's own level. It must be at least 1, as Raise reads the entry
        // before it, so an upgrade at level 1 would throw.
        var level = upgrade.level - 1;
        switch (upgrade.type)
        {
            case SkillUpgradeType.Damage:
                Raise(damage, level, upgrade.value);
                break;
            case SkillUpgradeType.Cooldown:
                RaiseByPercent(cooldown, level, -upgrade.value);
                break;
            case SkillUpgradeType.Size:
                RaiseByPercent(size, level, upgrade.value);
                break;
            case SkillUpgradeType.Duration:
                RaiseByPercent(duration, level, upgrade.value);
                break;
            case SkillUpgradeType.Speed:
                RaiseByPercent(speed, level, upgrade.value);
                break;
            case SkillUpgradeType.ProjectileCount:
                // The cast drops any fraction, so only whole projectiles are added.
                Raise(projectileCount, level, (int)upgrade.value);
                break;
            case SkillUpgradeType.PierceCount:
                Raise(pierceCount, level, (int)upgrade.value);
                break;
        }
    }

    /// <summary>
    /// Here level is the index of the next level, and level - 1 that of the current one. Damage is
    /// stored as a flat amount but shown as growth over the current level, cut to a whole number:
    /// 10 to 15 shows 50, and 15 to 20 shows 33.
    /// </summary>
    float ShownAmount(SkillUpgradeData upgrade, int level) =>
        upgrade.type switch
        {
            SkillUpgradeType.Damage => (int)WithoutNoise((damage[level] - damage[level - 1]) / damage[level - 1] * 100),
            SkillUpgradeType.Cooldown or SkillUpgradeType.Size or SkillUpgradeType.Duration or SkillUpgradeType.Speed =>
                upgrade.value,
            SkillUpgradeType.ProjectileCount => projectileCount[level] - projectileCount[level - 1],
            _ => 0,
        };
}
