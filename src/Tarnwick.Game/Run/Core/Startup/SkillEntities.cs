/*
 * Builds the pool of skills that a run can offer, from two fixed tables and the catalog's passive
 * names. CreateAll makes spells first and records the unlocked ones by type, then makes the
 * evolutions whose parents were recorded, then the passives. Find later returns such an entity by
 * skill name, which is how the game start gives the hero a first spell. An entity here means that
 * a skill is on offer; owning it begins when a level is added.
 */
namespace Tarnwick.Game;

/// <summary>Creates one entity for each skill that the hero could come to own in this run.</summary>
public sealed class SkillEntities(GameContext game, GameConfigData config, List<SkillType> unlocked)
{
    /// <summary>
    /// The order is the order of creation, and the school decides which magic flag the spell gets.
    /// </summary>
    static readonly (SkillType Type, SkillCategory School)[] Spells =
    [
        (SkillType.FROSTBOLT, SkillCategory.FROST),
        (SkillType.FROSTORBS, SkillCategory.FROST),
        (SkillType.METEOR, SkillCategory.FIRE),
        (SkillType.ARCANEBLAST, SkillCategory.ARCANE),
        (SkillType.FIRECIRCLE, SkillCategory.FIRE),
        (SkillType.LIGHTNINGAURA, SkillCategory.LIGHTNING),
        (SkillType.TORNADO, SkillCategory.ARCANE),
        (SkillType.CHANNELLIGHTNING, SkillCategory.LIGHTNING),
        (SkillType.ARCANEDISC, SkillCategory.ARCANE),
        (SkillType.CONEOFCOLD, SkillCategory.FROST),
        (SkillType.FIERYBOOTS, SkillCategory.FIRE),
        (SkillType.LIGHTNINGSTRIKE, SkillCategory.LIGHTNING),
        (SkillType.ARCANEBEAM, SkillCategory.ARCANE),
        (SkillType.ICICLERAIN, SkillCategory.FROST),
        (SkillType.CHAINLIGHTNING, SkillCategory.LIGHTNING),
        (SkillType.FIREBALL, SkillCategory.FIRE),
        (SkillType.FROSTNOVA, SkillCategory.FROST),
        (SkillType.ARCANEBARRAGE, SkillCategory.ARCANE),
        (SkillType.FROSTSHIELD, SkillCategory.FROST),
        (SkillType.FIREBREATH, SkillCategory.FIRE),
        (SkillType.LIGHTNINGBOLT, SkillCategory.LIGHTNING),
    ];

    /// <summary>Each evolution with the two spells that make it.</summary>
    public static IReadOnlyList<(SkillType Type, SkillType First, SkillType Second)> EvolutionParents => Evolutions;

    /// <summary>
    /// Both parents must come from the spell table, since evolutions are not recorded and could not
    /// be found as parents. A spell may serve several evolutions: ARCANEDISC leads to METEORITE,
    /// DISCNADO and DISCOFCHANNELING.
    /// </summary>
    static readonly (SkillType Type, SkillType First, SkillType Second)[] Evolutions =
    [
        (SkillType.METEORITE, SkillType.ARCANEDISC, SkillType.METEOR),
        (SkillType.MASSCHANNEL, SkillType.CHANNELLIGHTNING, SkillType.LIGHTNINGAURA),
        (SkillType.PULSINGORBS, SkillType.FROSTORBS, SkillType.FIRECIRCLE),
        (SkillType.BURNINGBLAST, SkillType.ARCANEBLAST, SkillType.METEOR),
        (SkillType.THUNDERSTORM, SkillType.LIGHTNINGSTRIKE, SkillType.TORNADO),
        (SkillType.BEAMORBS, SkillType.FROSTORBS, SkillType.ARCANEBEAM),
        (SkillType.FROSTBEAM, SkillType.ICICLERAIN, SkillType.ARCANEBEAM),
        (SkillType.FROSTFIREBOLT, SkillType.FIREBALL, SkillType.FROSTBOLT),
        (SkillType.FREEZINGBARRAGE, SkillType.ARCANEBARRAGE, SkillType.FROSTNOVA),
        (SkillType.THUNDERBOLT, SkillType.LIGHTNINGBOLT, SkillType.CHAINLIGHTNING),
        (SkillType.DRAGONROAR, SkillType.FIREBREATH, SkillType.LIGHTNINGSTRIKE),
        (SkillType.FROSTFIREBOOTS, SkillType.FIERYBOOTS, SkillType.FROSTNOVA),
        (SkillType.COLDBLAST, SkillType.ARCANEBLAST, SkillType.CONEOFCOLD),
        (SkillType.LIGHTNINGBARRAGE, SkillType.ARCANEBARRAGE, SkillType.LIGHTNINGAURA),
        (SkillType.FIREBEAM, SkillType.ARCANEBEAM, SkillType.FIREBREATH),
        (SkillType.BOLTOFORBS, SkillType.FROSTBOLT, SkillType.FROSTORBS),
        (SkillType.CIRCLEOFFIREBALLS, SkillType.FIRECIRCLE, SkillType.FIREBALL),
        (SkillType.CONEOFFIRE, SkillType.CONEOFCOLD, SkillType.FIERYBOOTS),
        (SkillType.DISCNADO, SkillType.ARCANEDISC, SkillType.TORNADO),
        (SkillType.DISCOFCHANNELING, SkillType.ARCANEDISC, SkillType.CHANNELLIGHTNING),
        (SkillType.CHAINSICLES, SkillType.CHAINLIGHTNING, SkillType.ICICLERAIN),
        (SkillType.DRAGONBOLT, SkillType.FIREBREATH, SkillType.LIGHTNINGBOLT),
        (SkillType.LIGHTNINGCIRCLE, SkillType.LIGHTNINGSTRIKE, SkillType.FIRECIRCLE),
        (SkillType.FROSTBARRAGE, SkillType.FROSTBOLT, SkillType.ARCANEBARRAGE),
        (SkillType.BURNADO, SkillType.FIERYBOOTS, SkillType.TORNADO),
        (SkillType.FIRELIGHTBALL, SkillType.FIREBALL, SkillType.LIGHTNINGBOLT),
        (SkillType.CHAINNOVA, SkillType.CHAINLIGHTNING, SkillType.FROSTNOVA),
        (SkillType.LIGHTSICLE, SkillType.LIGHTNINGAURA, SkillType.ICICLERAIN),
        (SkillType.METEORAGE, SkillType.METEOR, SkillType.ARCANEBARRAGE),
        (SkillType.SHIELDBLAST, SkillType.FROSTSHIELD, SkillType.ARCANEBLAST),
    ];

    /// <summary>
    /// Holds unlocked spells only, so a missing key means that a parent is locked.
    /// </summary>
    readonly Dictionary<SkillType, GameEntity> _spells = [];

    /// <summary>The entity of a skill of any kind; null when it is unknown, or locked in this run.</summary>
    public static GameEntity? Find(GameContext game, string? name) =>
        SkillCatalog.SkillNameToGameMatcher(name) is { } flag
            ? game.GetGroup(GameMatcher.AllOf(flag).AnyOf(GameMatcher.Skill, GameMatcher.EvolveSkill)).First
            : null;

    /// <summary>
    /// Meant to be called once per run, as a second call would create each skill again.
    /// </summary>
    public void CreateAll()
    {
        foreach (var (type, school) in Spells)
            CreateActiveSkill(type, school);
        // Has to follow the spells, because each evolution looks its parents up by type.
        foreach (var (type, first, second) in Evolutions)
            CreateEvolveSkill(type, first, second);
        foreach (var name in SkillCatalog.PassiveNames)
            CreatePassiveSkill(name);
    }

    void CreateActiveSkill(SkillType type, SkillCategory category)
    {
        // A locked spell still takes its place in the order of creation, as an entity with nothing on it.
        if (!unlocked.Contains(type))
        {
            // It has no name or skill flag, so Find does not return it, and it is not recorded as
            // a parent.
            game.CreateEntity();
            return;
        }
        var skill = _spells[type] = CreateSpell(type);
        skill.isSkill = true;
        skill.isActive = true;
        // Evolutions inherit the flags set here, so a spell without them would pass on no school.
        SkillCatalog.GetSkillMagicAction(category)!(skill);
        // Looks the rarity up by the name that CreateSpell has just added; a spell missing from
        // the config gets 0.
        skill.AddRarity(config.activeSkillDatas.GetValueOrDefault(skill.name.value)?.rarity ?? 0);
    }

    void CreateEvolveSkill(SkillType type, SkillType first, SkillType second)
    {
        // An evolution needs itself and both parents unlocked. With FIREBALL locked, FROSTFIREBOLT
        // is left out even if it is unlocked itself. Unlike a locked spell, it leaves no empty
        // entity behind.
        if (
            !unlocked.Contains(type)
            || !_spells.TryGetValue(first, out var x)
            || !_spells.TryGetValue(second, out var y)
        )
            return;
        var skill = CreateSpell(type);
        skill.isEvolveSkill = true;
        // Stores the parents' ids in table order, first then second.
        skill.AddEvolveLinks(new Vec2i(x.id.value, y.id.value));
        // The schools are the union of the parents': METEORITE is arcane from ARCANEDISC and fire
        // from METEOR, while THUNDERBOLT, with two lightning parents, is lightning alone.
        skill.isArcane = x.isArcane || y.isArcane;
        skill.isFire = x.isFire || y.isFire;
        skill.isFrost = x.isFrost || y.isFrost;
        skill.isLightning = x.isLightning || y.isLightning;
    }

    void CreatePassiveSkill(string name)
    {
        // Passives are created without asking the unlocked list.
        var skill = game.CreateEntityWithId();
        skill.isSkill = true;
        SkillCatalog.GetPassiveSkillAction(name)(skill);
        skill.AddName(name);
        skill.AddRarity(config.passiveSkillDatas.GetValueOrDefault(name)?.rarity ?? 0);
    }

    GameEntity CreateSpell(SkillType type)
    {
        var skill = game.CreateEntityWithId();
        // The catalog must have an action for each type in the two tables; a missing one throws
        // here and stops the setup.
        SkillCatalog.GetEntitySkillAction(type)!(skill);
        skill.AddName(SkillCatalog.SkillTypeToString(type)!);
        return skill;
    }
}
