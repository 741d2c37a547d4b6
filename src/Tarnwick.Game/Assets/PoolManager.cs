namespace Tarnwick.Game;

/// <summary>
/// A scene's pools, by template path or bundle asset name. Objects come out inactive and go back to the pool that they
/// are named after.
/// </summary>
public sealed class PoolManager : Behaviour
{
    readonly Dictionary<string, Pool> poolDict = [];
    readonly Dictionary<string, Task> _building = [];

    public static PoolManager instance
    {
        get => World.Sole<PoolManager>.Value!;
        private set => World.Sole<PoolManager>.Value = value;
    }

    // A resumed run needs the bundle and the colours of its own stage, whichever stage the menu has moved on to.
    internal static int CurrentStage => SaveLoadManager.instance?.playerData is null ? 0 : RunOrigin.Stage;

    public bool HasPool(string path) => poolDict.ContainsKey(path);

    /// <summary>Readies the pool of a template that ships with the game.</summary>
    /// <param name="initialAmount">Not used: a pool makes its copies as they are asked for.</param>
    public void InitializePool(string path, int initialAmount)
    {
        if (HasPool(path))
            return;
        var pool = new Pool();
        pool.Initialize(path, initialAmount, Owner);
        poolDict.Add(path, pool);
    }

    /// <summary>
    /// Readies the pool of a template that ships with the game, and this many copies, before play asks for them. Made
    /// so, the pool and its copies take their places in the draw order only as they are handed out, where play would
    /// have made them. A pool that is already there keeps its template.
    /// </summary>
    /// <param name="ready">Finishes each copy made ahead, as its first showing would; what it makes takes its place in
    /// the draw order after the copy's own.</param>
    public void MakeAhead(string path, int copies, Action<SceneObject>? ready = null)
    {
        if (!HasPool(path))
        {
            var pool = new Pool();
            pool.InitializeAhead(path, Owner);
            poolDict.Add(path, pool);
        }
        PoolOf(path).Reserve(copies, ready);
    }

    /// <summary>Readies the pool of a template in the current stage's bundle. A second request awaits the first.</summary>
    public Task InitializePoolFromAssetBundle(string assetName, bool isEnemy = false, int paletteId = 0)
    {
        if (!_building.TryGetValue(assetName, out var build) || build.IsFaulted)
            _building[assetName] = build = BuildFromBundle(assetName, isEnemy, paletteId);
        return build;
    }

    /// <summary>Readies the pools of an enemy and of its minions.</summary>
    public async Task InitializeEnemyPool(EnemyDataSO? enemyData)
    {
        if (enemyData == null)
            return;
        if (HasPool(enemyData.nameStr))
        {
            Log.Error($"Pool already exists: {enemyData.nameStr}");
            return;
        }

        await InitializePoolFromAssetBundle(enemyData.nameStr, isEnemy: true, enemyData.GetPaletteId(CurrentStage));
        // A minion is often one of the stage's own enemies, whose pool was built alongside this one.
        if (enemyData.minionSo is { } minion && (minion == enemyData || !HasPool(minion.nameStr)))
            await InitializeEnemyPool(minion);
    }

    /// <param name="ignorePool">Makes a fresh copy, in the template's own state, that belongs to no pool. Only this overload heeds it.</param>
    public SceneObject Instantiate(string path, bool isEnemy = false, bool ignorePool = false)
    {
        if (!ignorePool)
            return PoolOf(path).Instantiate();
        var copy = Template.Load(path).Build();
        copy.Name += "(Clone)";
        return copy.Spawn();
    }

    /// <inheritdoc cref="Pool.InstantiateAfresh"/>
    public SceneObject InstantiateAfresh(string path) => PoolOf(path).InstantiateAfresh();

    public SceneObject Instantiate(string path, Vec3 position, bool isEnemy = false, bool ignorePool = false) =>
        Instantiate(path, position, Quat.Identity);

    public SceneObject Instantiate(
        string path,
        Vec3 position,
        SceneObject? parent,
        bool isEnemy = false,
        bool ignorePool = false
    ) => PoolOf(path).Instantiate(position, parent, Quat.Identity);

    public SceneObject Instantiate(
        string path,
        Vec3 position,
        Quat rotation,
        bool isEnemy = false,
        bool ignorePool = false
    ) => PoolOf(path).Instantiate(position, parent: null, rotation);

    /// <summary>Hands an object back. One that is named after no pool is left as it is.</summary>
    public void DestroyObject(SceneObject go, bool ignorePool = false)
    {
        if (ignorePool)
            go.Destroy();
        else if (poolDict.TryGetValue(go.Name, out var pool))
            pool.DeactivateObject(go);
    }

    /// <inheritdoc cref="Pool.Reserve"/>
    public void Reserve(string path, int copies) => PoolOf(path).Reserve(copies);

    public void ActivateAll() => poolDict.Values.ToList().ForEach(pool => pool.ActivateAll());

    public void DeactivateAll() => poolDict.Values.ToList().ForEach(pool => pool.DeactivateAll());

    protected override void OnCreate() => instance = this;

    Pool PoolOf(string path)
    {
        if (poolDict.TryGetValue(path, out var pool))
            return pool;
        InitializePool(path, 1);
        return poolDict[path];
    }

    async Task BuildFromBundle(string assetName, bool isEnemy, int paletteId)
    {
        var pool = new Pool();
        await pool.InitializeFromAssetBundle(assetName, Owner, isEnemy, paletteId, CurrentStage);
        poolDict.TryAdd(assetName, pool);
    }
}
