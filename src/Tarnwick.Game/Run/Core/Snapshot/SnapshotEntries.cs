namespace Tarnwick.Game;

/// <summary>
/// The entries of one snapshot, kept to be filled again by a later one, so that a save in play makes no garbage: a
/// crowded field is a thousand entries, saved every few seconds.
/// </summary>
public sealed class SnapshotEntries
{
    readonly List<EnemyEntitySaveData> _spareEnemies = [];
    readonly List<EntitySaveData> _spareGround = [];
    readonly List<string[]> _spareNames = [];
    readonly List<float[]> _spareAmounts = [];
    readonly List<bool[]> _spareFlags = [];
    readonly List<int[]> _spareInts = [];
    readonly List<int[]> _spareIntPairs = [];
    readonly List<SerializableVector2> _spareCells = [];

    /// <summary>Frozen as soon as the snapshot is saved, and filled again only by <see cref="Refill"/>.</summary>
    public List<EnemyEntitySaveData> Enemies { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public List<EntitySaveData> Ground { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public List<SerializableVector2> Cells { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public List<int> SwarmWaves { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public List<string> ShownSkills { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public List<bool> LaterChests { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public Dictionary<string, int> ActiveSkills { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public Dictionary<string, int> PassiveSkills { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public Dictionary<string, int> EvolveSkills { get; } = [];

    /// <inheritdoc cref="Enemies"/>
    public Dictionary<string, float> SkillDamages { get; } = [];

    /// <summary>Takes back every entry for the next snapshot. The last one that held them must be out of use.</summary>
    public void Refill()
    {
        _spareEnemies.AddRange(Enemies);
        Enemies.Clear();
        foreach (var entry in Ground)
        {
            if (entry.stringParams is [_] names)
                _spareNames.Add(names);
            if (entry.floatParams is [_] amounts)
                _spareAmounts.Add(amounts);
            if (entry.boolParams is [_] flags)
                _spareFlags.Add(flags);
            if (entry.intParams is [_] ints)
                _spareInts.Add(ints);
            else if (entry.intParams is [_, _] pairs)
                _spareIntPairs.Add(pairs);
            _spareGround.Add(entry);
        }
        Ground.Clear();
        _spareCells.AddRange(Cells);
        Cells.Clear();
        SwarmWaves.Clear();
        ShownSkills.Clear();
        LaterChests.Clear();
        ActiveSkills.Clear();
        PassiveSkills.Clear();
        EvolveSkills.Clear();
        SkillDamages.Clear();
    }

    /// <summary>Makes entries ahead for a field of this many enemies and things on the ground.</summary>
    public void Reserve(int enemies, int ground)
    {
        Enemies.EnsureCapacity(enemies);
        _spareEnemies.EnsureCapacity(enemies);
        while (Enemies.Count + _spareEnemies.Count < enemies)
            _spareEnemies.Add(new());
        Ground.EnsureCapacity(ground);
        _spareGround.EnsureCapacity(ground);
        _spareNames.EnsureCapacity(ground);
        _spareAmounts.EnsureCapacity(ground);
        while (Ground.Count + _spareGround.Count < ground)
        {
            _spareGround.Add(new());
            _spareNames.Add(new string[1]);
            _spareAmounts.Add(new float[1]);
        }
    }

    public void AddCell(Vec2i cell)
    {
        var entry = Take(_spareCells) ?? new();
        entry.Init(cell.x, cell.y);
        Cells.Add(entry);
    }

    public EnemyEntitySaveData AddEnemy()
    {
        var entry = Take(_spareEnemies) ?? new();
        entry.Clear();
        Enemies.Add(entry);
        return entry;
    }

    public EntitySaveData AddGround(EntityType type, Vec3 position)
    {
        var entry = Take(_spareGround) ?? new();
        (entry.type, entry.position) = (type, position);
        (entry.intParams, entry.boolParams, entry.floatParams, entry.stringParams) = (null, null, null, null);
        Ground.Add(entry);
        return entry;
    }

    /// <summary>A gem's or a power-up's one name.</summary>
    public string[] Name(string name) => One(_spareNames, name);

    /// <summary>A gem's or a container's one amount.</summary>
    public float[] Amount(float amount) => One(_spareAmounts, amount);

    /// <summary>A chest's, key's, shrine's or ring's one flag.</summary>
    public bool[] Flag(bool flag) => One(_spareFlags, flag);

    /// <summary>A key's, shrine's, camp's or power-up's one number.</summary>
    public int[] Int(int value) => One(_spareInts, value);

    /// <summary>Gold's kind and amount.</summary>
    public int[] Ints(int first, int second)
    {
        var pair = Take(_spareIntPairs) ?? new int[2];
        (pair[0], pair[1]) = (first, second);
        return pair;
    }

    static T[] One<T>(List<T[]> spare, T value)
    {
        var one = Take(spare) ?? new T[1];
        one[0] = value;
        return one;
    }

    static T? Take<T>(List<T> spare)
        where T : class
    {
        if (spare.Count == 0)
            return null;
        var taken = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return taken;
    }
}
