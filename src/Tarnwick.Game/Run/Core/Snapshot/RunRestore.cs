namespace Tarnwick.Game;

/// <summary>Puts an interrupted run back as its snapshot describes it.</summary>
public sealed class RunRestore(Contexts contexts, GameStateSaveData saved)
{
    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    public void Apply()
    {
        var wave = RestoreWave();
        _state.ReplaceTime(saved.gameTime);
        _state.ReplaceBossKillTime(saved.bossKillTime);
        _state.ReplaceContainerSpawnData(SerializableVector2.ExportDict(saved.containerSpawnData));
        saved.LoadEntities(_game, _state);
        saved.LoadEnemies(_game);
        _state.waveEntity.isNoSpawnWave = !OwesWaveSetUp(wave);

        if (saved.encounterWave > 0)
            _state.SetEncounterWave(saved.encounterWave);
        if (saved.currentEncounterType != EncounterType.count)
            _state.SetEncounterType(saved.currentEncounterType);

        RestoreScreens();
        RunCounters.SetLoot(_state, saved.goldCollected, saved.silverKeysCollected, saved.goldKeysCollected);
        InGameUIManager.instance.UpdateGoldText(true);
        _game.isRevived = saved.revived;
        RestoreHero(_game.playerEntity);
        RunCounters.Restore(_state, saved);
        foreach (var swarmWave in saved.swarmSpawnWaveIds ?? [])
            _state.CreateEntity().AddSwarmSpawnWave(swarmWave);
        _game.playerEntity.AddExtraLives(saved.lives);
        AddSkills().Forget();
    }

    ChapterWaveData RestoreWave()
    {
        var waves = contexts.CurrentChapter().chapterWaveData;
        var wave = Math.Clamp(saved.waveCount, 0, waves.Length - 1);
        _state.SetWave(wave);
        _state.stateEntity.ReplaceLastActiveTime(saved.waveLastActiveTime);
        return waves[wave];
    }

    /// <summary>
    /// The snapshot that opens a wave is taken a frame before its boss exists, or it is marked as a horde: such a wave
    /// is set up again, where any other resumes with the enemies that were saved.
    /// </summary>
    bool OwesWaveSetUp(ChapterWaveData wave)
    {
        var owesHorde = saved.isHordeWave || wave.isHorde;
        var owesBoss = wave.isBoss && saved.bossKillTime < saved.waveLastActiveTime && !HasRestoredBoss();
        return owesHorde || owesBoss;
    }

    /// <summary>The wave's own boss; one called by the map does not stand in for it.</summary>
    bool HasRestoredBoss() =>
        _game
            .GetGroup(GameMatcher.EnemyData)
            .Any(enemy => enemy.enemyData.value.type == EnemyType.BOSS && !enemy.isBossEncounter);

    void RestoreScreens()
    {
        var offer = OfferedSkills.instance;
        (offer.targetLevel, offer.lastPlayerLevel, offer.rerolled) = (saved.level, saved.lastLevel, saved.rerolled);
        offer.lastShownSkills = saved.LoadLastShownSkills(_game);
        var chests = InGameUIManager.instance.slotMachineUI;
        if (saved.hasLuckyChestRewards)
            chests.AddChest(saved.min2SkillChest);
        foreach (var atLeastTwoSkills in saved.laterLuckyChests ?? [])
            chests.AddChest(atLeastTwoSkills);
    }

    void RestoreHero(GameEntity hero)
    {
        hero.ReplaceLevel(saved.level);
        hero.ReplaceXpAmount(saved.xp);
        hero.ReplaceHealth(saved.currentHp);
        hero.ReplaceMaxHealth(saved.maxHp);

        // The health blessing is already part of the saved maximum.
        hero.isDamageBlessing = saved.damageBlessing;
        hero.isHealthBlessing = saved.healthBlessing;
        hero.isSpeedBlessing = saved.speedBlessing;
        if (saved.speedBlessing)
            hero.ReplaceBonusMovementSpeed(hero.bonusMovementSpeed.value * Blessings.SpeedFactor);
        if (saved.damageBlessing)
            hero.ReplaceBonusDamageMultiplier(hero.bonusDamageMultiplier.value * Blessings.DamageFactor);
        hero.ReplaceKillCount(saved.totalKills);
    }

    async Task AddSkills()
    {
        var (evolutions, damages) = (saved.evolveSkills, saved.skillTotalDamages);
        AddSkills(saved.activeSkills, damages);
        AddSkills(saved.passiveSkills, damages);

        // An evolution builds on its parents' figures, which this frame's systems have yet to work out.
        await Wait.EndOfFrame(GameController.instance.Lifetime);
        AddSkills(evolutions, damages);

        // A hero who resumes dead has by now been saved again, without them.
        if (saved.evolveSkills != evolutions)
            saved.SaveNew(_game, _state);
    }

    void AddSkills(Dictionary<string, int>? levels, Dictionary<string, float>? damages)
    {
        foreach (var (name, level) in levels ?? [])
            AddSkill(name, level, damages);
    }

    void AddSkill(string name, int level, Dictionary<string, float>? damages)
    {
        if (SkillEntities.Find(_game, name) is not { } skill)
        {
            Log.Error($"The saved run's skill '{name}' does not exist in this run, and was left out.");
            return;
        }

        if (skill.isEvolveSkill)
            skill.isEvolved = skill.isEvolveReady = true;
        else
            skill.ReplaceLevel(level);
        if (damages?.TryGetValue(name, out var damage) == true)
            skill.ReplaceTotalDamageDone(damage);
    }
}
