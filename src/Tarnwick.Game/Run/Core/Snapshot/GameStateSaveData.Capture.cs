namespace Tarnwick.Game;

// Filling the snapshot from a running stage, and bringing its entities back.
public partial class GameStateSaveData
{
    public void SaveNew(GameContext game, GameStateContext gameStateContext)
    {
        if (SaveLoadManager.IsTutorialActive())
            return;

        var entries = NextEntries();
        SaveProgress(gameStateContext, entries);
        SaveHero(game);
        SaveScreens(entries);
        SaveSkills(game, gameStateContext, entries);
        RunCounters.Save(gameStateContext, this);
        SaveEntities(game, entries);
        gameStart = false;
        available = true;
        Save();
    }

    public void LoadEntities(GameContext gameContext, GameStateContext gameStateContext) =>
        RestoreEach(entitySaveData, saved => new WorldEntityLoader(gameContext, saved).Load());

    /// <summary>
    /// Brings back the enemies on the field and those about to enter it. Of those held back in the spawn pool only the
    /// current wave's are still owed: the next wave's are made again as the current one opens.
    /// </summary>
    public void LoadEnemies(GameContext gameContext) =>
        RestoreEach(
            enemyEntitySaveData,
            saved =>
            {
                if (saved.poolWave < 0 || saved.poolWave == waveCount)
                    saved.LoadEntity(gameContext);
            }
        );

    public List<GameEntity> LoadLastShownSkills(GameContext gameContext) =>
        [.. (lastShownSkills ?? []).Select(name => SkillEntities.Find(gameContext, name)).OfType<GameEntity>()];

    /// <summary>One bad entry must not cost the player the run, at this launch and at every later one.</summary>
    static void RestoreEach<T>(List<T>? entries, Action<T> restore)
    {
        foreach (var entry in entries ?? [])
        {
            try
            {
                restore(entry ?? throw new InvalidDataException("it is empty"));
            }
            catch (InvalidDataException exception)
            {
                Log.Error($"An entry of the saved run was left out: {exception.Message}");
            }
        }
    }

    void SaveProgress(GameStateContext state, SnapshotEntries entries)
    {
        if (state.hasWave)
            (waveCount, isHordeWave) = (state.wave.value, state.waveEntity.isHorde);
        else if (!available)
            waveCount = 0;

        stageId = state.stateEntity.level.value;
        waveLastActiveTime = state.stateEntity.lastActiveTime.value;
        gameTime = survivalTime = state.time.value;
        bossKillTime = state.bossKillTime.value;
        foreach (var cell in state.containerSpawnData.value)
            entries.AddCell(cell);
        containerSpawnData = entries.Cells;
        encounterWave = state.hasEncounterWave ? state.encounterWave.value : 0;
        currentEncounterType = state.hasEncounterType ? state.encounterType.value : EncounterType.count;

        foreach (var mark in state.GetGroup(SwarmMarks))
            entries.SwarmWaves.Add(mark.swarmSpawnWave.value);
        swarmSpawnWaveIds = entries.SwarmWaves;
    }

    static readonly Matcher<GameStateEntity> SwarmMarks = GameStateMatcher
        .AllOf(GameStateMatcher.SwarmSpawnWave)
        .NoneOf(GameStateMatcher.Destroyed);

    void SaveHero(GameContext game)
    {
        var hero = game.playerEntity;
        playerPos = hero.position.value;
        level = hero.level.value;
        xp = hero.xpAmount.value;
        currentHp = hero.health.value;
        maxHp = hero.maxHealth.value;
        lives = hero.extraLives.value;
        revived = game.isRevived;
        totalKills = hero.killCount.value;
        damageBlessing = hero.isDamageBlessing;
        healthBlessing = hero.isHealthBlessing;
        speedBlessing = hero.isSpeedBlessing;
    }

    void SaveScreens(SnapshotEntries entries)
    {
        var (offer, chests) = (OfferedSkills.instance, InGameUIManager.instance.slotMachineUI);
        (lastLevel, rerolled) = (offer.lastPlayerLevel, offer.rerolled);
        foreach (var skill in offer.lastShownSkills ?? [])
            entries.ShownSkills.Add(skill.name.value);
        lastShownSkills = entries.ShownSkills;
        (hasLuckyChestRewards, min2SkillChest) = (chests.hasLuckyChestRewards, chests.min2SkillChest);
        var later = entries.LaterChests;
        foreach (var atLeastTwo in chests.ChestsWaiting)
            later.Add(atLeastTwo);
        if (later.Count > 0)
            later.RemoveAt(0);
        laterLuckyChests = later;
    }

    static readonly Matcher<GameEntity> LevelledSkills = GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Level);
    static readonly Matcher<GameEntity> Evolutions = GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.Evolved);

    void SaveSkills(GameContext game, GameStateContext state, SnapshotEntries entries)
    {
        (activeSkills, passiveSkills, evolveSkills, skillTotalDamages) = (
            entries.ActiveSkills,
            entries.PassiveSkills,
            entries.EvolveSkills,
            entries.SkillDamages
        );
        foreach (var skill in game.GetGroup(LevelledSkills))
        {
            (skill.isActive ? activeSkills : passiveSkills)[skill.name.value] = skill.level.value;
            if (skill.isActive)
                skillTotalDamages[skill.name.value] = TotalDamage(skill, state);
        }
        foreach (var skill in game.GetGroup(Evolutions))
        {
            evolveSkills[skill.name.value] = 0;
            skillTotalDamages[skill.name.value] = TotalDamage(skill, state);
        }
    }

    /// <summary>What the skill's closed meters came to, and what its open one shows.</summary>
    static float TotalDamage(GameEntity skill, GameStateContext state)
    {
        var meter = skill.hasDpsMeterId ? state.GetEntityWithId(skill.dpsMeterId.value) : null;
        return (skill.hasTotalDamageDone ? skill.totalDamageDone.value : 0) + (meter?.damage.value ?? 0);
    }

    static readonly Matcher<GameEntity> SavedEnemies = GameMatcher
        .AllOf(GameMatcher.Enemy, GameMatcher.Savable, GameMatcher.Position)
        .NoneOf(GameMatcher.Destroyed);

    // A wave's enemies wait in the pool until it opens, which is a frame after the snapshot that its start takes.
    static readonly Matcher<GameEntity> SavedRequests = GameMatcher
        .AllOf(GameMatcher.EnemyData, GameMatcher.Savable)
        .NoneOf(GameMatcher.Enemy, GameMatcher.Destroyed);

    /// <summary>
    /// The entries of recent snapshots, filled again in turn. A write holds the snapshot that was the latest when it
    /// began, so besides the latest at most one is held at a time, and three never run short.
    /// </summary>
    readonly List<HandedEntries> _handed = [];
    const int EntriesKept = 3;
    HandedEntries? _latest;
    HandedEntries? _filling;

    sealed class HandedEntries
    {
        public readonly SnapshotEntries Entries = new();

        /// <summary>The writes begun when its snapshot was handed over, and when a newer one replaced it.</summary>
        public int HandedAt = -1,
            ReplacedAt = -1;

        /// <summary>Only a write begun after it was handed over and before it was replaced can hold it.</summary>
        public bool IsHeld => Prefs.IsWriting && Prefs.WritesBegun == ReplacedAt && HandedAt < ReplacedAt;
    }

    // What an entry comes to in the snapshot's text, with room to spare: an enemy's written template is most of it.
    const int CharsPerEnemy = 900;
    const int CharsPerThing = 160;

    /// <summary>
    /// Makes every kept snapshot's entries ahead for a field of this many enemies and things on the ground, and room
    /// for their text: a buffer that doubled as the field grew would make a new one of megabytes each time.
    /// </summary>
    public void Reserve(int enemies, int ground)
    {
        while (_handed.Count < EntriesKept)
            _handed.Add(new());
        foreach (var handed in _handed)
            handed.Entries.Reserve(enemies, ground);
        Prefs.ReserveRecordText(enemies * CharsPerEnemy + ground * CharsPerThing);
    }

    /// <summary>The latest entries that no write can hold, besides the latest snapshot's own.</summary>
    SnapshotEntries NextEntries()
    {
        HandedEntries? next = null;
        foreach (var handed in _handed)
            if (handed != _latest && !handed.IsHeld && (next is null || handed.HandedAt > next.HandedAt))
                next = handed;
        if (next is null)
            _handed.Add(next = new());
        else
            next.Entries.Refill();
        _filling = next;
        return next.Entries;
    }

    /// <summary>Notes the entries just filled as the latest snapshot's, once, as it goes to the preferences.</summary>
    void HandOver()
    {
        if (_filling is not { } filled)
            return;
        _filling = null;
        if (_latest is { } older)
            older.ReplacedAt = Prefs.WritesBegun;
        (_latest, filled.HandedAt, filled.ReplacedAt) = (filled, Prefs.WritesBegun, -1);
    }

    void SaveEntities(GameContext game, SnapshotEntries entries)
    {
        entitySaveData = new WorldEntitySaver(game, entries).SaveAll();
        enemyEntitySaveData = entries.Enemies;
        foreach (var enemy in game.GetGroup(SavedEnemies))
            entries.AddEnemy().SaveEntity(enemy);
        foreach (var request in game.GetGroup(SavedRequests))
            entries.AddEnemy().SaveRequest(request);
    }
}
