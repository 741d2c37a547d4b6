/*
 * Reacts to the GameStart flag and turns the profile into a playable hero. Gear perks,
 * recalculated talents and base stats go on first, whichever way the run begins. A snapshot then
 * sends control to RunRestore; without one, StartNewRun sets loot, encounter, experience, lives
 * and first skills. The order matters because StartNewRun reads perks, talents and the tutorial
 * state set earlier.
 */
namespace Tarnwick.Game;

/// <summary>Once the stage has loaded, equips the hero and either starts afresh or resumes the saved run.</summary>
public sealed class GameStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>Experience at the start of a new run, per point of the talent.</summary>
    const float WisdomExperience = 100;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.GameStart);

    protected override bool Filter(GameEntity entity) => entity.isGameStart;

    protected override void Execute(List<GameEntity> entities)
    {
        // Comes before StartNewRun, which gives no extra life when the tutorial is set.
        if (SaveLoadManager.IsTutorialActive())
            _state.SetTutorial(0);

        var profile = SaveLoadManager.instance.playerData;
        HeroPerks.GrantGear(_game, profile);
        // Both recalculations come before the talent values and base stats are read from the
        // profile below.
        profile.ReCalculateTalents();
        profile.ReCalculateItemStats();
        HeroPerks.GrantTalents(_game, profile);
        AddStats(_game.playerEntity, profile);

        if (RunOrigin.Snapshot is { } snapshot)
            new RunRestore(contexts, snapshot).Apply();
        else
            StartNewRun(_game.playerEntity);
        entities[0].gettingDestroyed = true;
    }

    /// <summary>Each stat is a base, a bonus won in the run, and the value that the two make.</summary>
    static void AddStats(GameEntity hero, PlayerData profile)
    {
        // Each value starts as a copy of its base. Bonuses start at 1 for damage, speed, loot
        // radius and experience, where they act as factors, and at 0 for the rest, where they are
        // added.
        hero.AddBaseDamageMultiplier(profile.GetBaseDamageMultiplier());
        hero.AddDamageMultiplier(hero.baseDamageMultiplier.value);
        hero.AddBonusDamageMultiplier(1);

        hero.AddBaseMaxHealth(profile.GetBaseMaxHP());
        hero.ReplaceMaxHealth(hero.baseMaxHealth.value);
        hero.AddHealth(hero.maxHealth.value);

        hero.AddBaseMovementSpeed(profile.GetBaseMovementSpeed());
        hero.AddSpeed(hero.baseMovementSpeed.value);
        hero.AddBonusMovementSpeed(1);

        hero.AddBaseDodge(profile.GetBaseDodge());
        hero.AddDodge(hero.baseDodge.value);
        hero.AddBonusDodge(0);

        // The bonus system turns it into a fraction as soon as the bonus arrives, in this same frame.
        hero.AddBaseCooldownReduction(profile.GetBaseCooldownReduction());
        hero.AddCooldownReduction(hero.baseCooldownReduction.value);
        hero.AddBonusCooldownReduction(0);

        hero.AddBaseDamageReduction(profile.GetBaseDamageReduction());
        hero.AddDamageReduction(hero.baseDamageReduction.value);
        hero.AddBonusDamageReduction(0);

        hero.AddBaseHpRegen(profile.GetBaseHpRegen());
        hero.AddHpRegen(hero.baseHpRegen.value);
        hero.AddBonusHpRegen(0);

        hero.AddBaseLootRadius(profile.GetBaseLootRadius());
        hero.AddLootRadius(hero.baseLootRadius.value);
        hero.AddBonusLootRadius(1);

        hero.AddBaseXpMultiplier(profile.GetBaseXpMultiplier());
        hero.AddXpMultiplier(hero.baseXpMultiplier.value);
        hero.AddBonusXpMultiplier(1);

        hero.AddBaseCritChance(profile.critFromItems);
        hero.AddCritChance(hero.baseCritChance.value);
        hero.AddBonusCritChance(0);
    }

    void StartNewRun(GameEntity hero)
    {
        // RunCounters.Reset leaves these three unset and RunCounters.Save reads them, so they must
        // be set before a first save.
        RunCounters.SetLoot(_state, 0, 0, 0);
        var controller = GameController.instance;
        // The value count means that no encounter was chosen; type and wave then stay unset.
        if (controller.currentEncounter != EncounterType.count)
        {
            _state.SetEncounterType(controller.currentEncounter);
            _state.SetEncounterWave(controller.encounterWave);
        }

        // Needs GrantTalents to have run. A talent value of 2 gives 2 * 100 = 200 experience.
        if (_game.hasTalentWisdom)
            hero.ReplaceXpAmount(_game.talentWisdom.value * WisdomExperience);
        if (_game.hasBoot4_1)
            AddInitialSkill(SkillType.FIERYBOOTS);
        hero.AddExtraLives(_state.hasTutorial ? 0 : 1);
        AddInitialSkill(SkillType.FROSTBOLT);
        SwarmInitSystem.MarkWaves(_state);
    }

    /// <summary>
    /// Puts level 0 on the entity that SkillEntities made earlier; a skill that is locked in this
    /// run has none to find and is skipped silently.
    /// </summary>
    void AddInitialSkill(SkillType type) =>
        SkillEntities.Find(_game, SkillCatalog.SkillTypeToString(type))?.AddLevel(0);
}
