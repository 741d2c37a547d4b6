/*
 * Two fixed tables, one for spells and one for passives, tie a skill's name to an Entitas matcher
 * and to a setter for the matching flag. A spell is found by position, since its SkillType cast to
 * int is its row, and a name becomes a SkillType by the reverse search. Passives have no such
 * number here and are found by name alone. A miss gives null or SkillType.count, except in
 * GetPassiveSkillAction, which throws. The setters do nothing until the caller runs them on an
 * entity.
 */
namespace Tarnwick.Game;

/// <summary>Translates between a skill's type, its name and the flag that its entities carry.</summary>
public static class SkillCatalog
{
    /// <summary>
    /// The name is written out because it can differ from the flag's: "BeamOrbs" goes with
    /// Beamorbs, and "MaxHP" with MaxHPSkill. Matcher and setter of one row must concern the same
    /// flag, or an entity marked through the row would not be found by its matcher.
    /// </summary>
    sealed record Entry(string Name, Matcher<GameEntity> Matcher, Action<GameEntity> SetFlag);

    /// <summary>In the order of <see cref="SkillType"/>.</summary>
    static readonly Entry[] Spells =
    [
        new("LightningAura", GameMatcher.LightningAura, skill => skill.isLightningAura = true),
        new("Boomerang", GameMatcher.Boomerang, skill => skill.isBoomerang = true),
        new("ChaosBolt", GameMatcher.ChaosBolt, skill => skill.isChaosBolt = true),
        new("LightningStrike", GameMatcher.LightningStrike, skill => skill.isLightningStrike = true),
        new("MagicArrow", GameMatcher.MagicArrow, skill => skill.isMagicArrow = true),
        new("Frostbolt", GameMatcher.Frostbolt, skill => skill.isFrostbolt = true),
        new("ArcaneBlast", GameMatcher.ArcaneBlast, skill => skill.isArcaneBlast = true),
        new("Meteor", GameMatcher.Meteor, skill => skill.isMeteor = true),
        new("FrostOrbs", GameMatcher.FrostOrbs, skill => skill.isFrostOrbs = true),
        new("Unmake", GameMatcher.Unmake, skill => skill.isUnmake = true),
        new("Tornado", GameMatcher.Tornado, skill => skill.isTornado = true),
        new("FireCircle", GameMatcher.FireCircle, skill => skill.isFireCircle = true),
        new("FrostNova", GameMatcher.FrostNova, skill => skill.isFrostNova = true),
        new("Fireball", GameMatcher.Fireball, skill => skill.isFireball = true),
        new("ChannelLightning", GameMatcher.ChannelLightning, skill => skill.isChannelLightning = true),
        new("ArcaneBarrage", GameMatcher.ArcaneBarrage, skill => skill.isArcaneBarrage = true),
        new("ArcaneBeam", GameMatcher.ArcaneBeam, skill => skill.isArcaneBeam = true),
        new("ChainLightning", GameMatcher.ChainLightning, skill => skill.isChainLightning = true),
        new("FieryBoots", GameMatcher.FieryBoots, skill => skill.isFieryBoots = true),
        new("FrostShield", GameMatcher.FrostShield, skill => skill.isFrostShield = true),
        new("ConeOfCold", GameMatcher.ConeOfCold, skill => skill.isConeOfCold = true),
        new("ArcaneDisc", GameMatcher.ArcaneDisc, skill => skill.isArcaneDisc = true),
        new("IcicleRain", GameMatcher.IcicleRain, skill => skill.isIcicleRain = true),
        new("FireBreath", GameMatcher.FireBreath, skill => skill.isFireBreath = true),
        new("LightningBolt", GameMatcher.LightningBolt, skill => skill.isLightningBolt = true),
        new("Meteorite", GameMatcher.Meteorite, skill => skill.isMeteorite = true),
        new("MassChannel", GameMatcher.MassChannel, skill => skill.isMassChannel = true),
        new("PulsingOrbs", GameMatcher.PulsingOrbs, skill => skill.isPulsingOrbs = true),
        new("BurningBlast", GameMatcher.BurningBlast, skill => skill.isBurningBlast = true),
        new("Thunderstorm", GameMatcher.Thunderstorm, skill => skill.isThunderstorm = true),
        new("BeamOrbs", GameMatcher.Beamorbs, skill => skill.isBeamorbs = true),
        new("FrostBeam", GameMatcher.FrostBeam, skill => skill.isFrostBeam = true),
        new("FrostfireBolt", GameMatcher.FrostfireBolt, skill => skill.isFrostfireBolt = true),
        new("FreezingBarrage", GameMatcher.FreezingBarrage, skill => skill.isFreezingBarrage = true),
        new("Thunderbolt", GameMatcher.Thunderbolt, skill => skill.isThunderbolt = true),
        new("FrostfireBoots", GameMatcher.FrostfireBoots, skill => skill.isFrostfireBoots = true),
        new("DragonRoar", GameMatcher.DragonRoar, skill => skill.isDragonRoar = true),
        new("ColdBlast", GameMatcher.ColdBlast, skill => skill.isColdBlast = true),
        new("LightningBarrage", GameMatcher.LightningBarrage, skill => skill.isLightningBarrage = true),
        new("FireBeam", GameMatcher.FireBeam, skill => skill.isFireBeam = true),
        new("BoltOfOrbs", GameMatcher.BoltOfOrbs, skill => skill.isBoltOfOrbs = true),
        new("CircleOfFireballs", GameMatcher.CircleOfFireballs, skill => skill.isCircleOfFireballs = true),
        new("ConeOfFire", GameMatcher.ConeOfFire, skill => skill.isConeOfFire = true),
        new("Discnado", GameMatcher.Discnado, skill => skill.isDiscnado = true),
        new("DiscOfChanneling", GameMatcher.DiscOfChanneling, skill => skill.isDiscOfChanneling = true),
        new("DragonBolt", GameMatcher.DragonBolt, skill => skill.isDragonBolt = true),
        new("Chainsicles", GameMatcher.Chainsicles, skill => skill.isChainsicles = true),
        new("LightningCircle", GameMatcher.LightningCircle, skill => skill.isLightningCircle = true),
        new("FrostBarrage", GameMatcher.FrostBarrage, skill => skill.isFrostBarrage = true),
        new("Burnado", GameMatcher.Burnado, skill => skill.isBurnado = true),
        new("FirelightBall", GameMatcher.FirelightBall, skill => skill.isFirelightBall = true),
        new("ChainNova", GameMatcher.ChainNova, skill => skill.isChainNova = true),
        new("Lightsicle", GameMatcher.Lightsicle, skill => skill.isLightsicle = true),
        new("Meteorage", GameMatcher.Meteorage, skill => skill.isMeteorage = true),
        new("ShieldBlast", GameMatcher.ShieldBlast, skill => skill.isShieldBlast = true),
    ];

    /// <summary>
    /// Order does not matter to the lookups, which go by name, though PassiveNames follows it. A
    /// name must not repeat a spell's, because SkillNameToGameMatcher searches the spells first and
    /// would hide the passive.
    /// </summary>
    static readonly Entry[] Passives =
    [
        new("CooldownReduction", GameMatcher.CooldownReductionSkill, skill => skill.isCooldownReductionSkill = true),
        new("DamageBuff", GameMatcher.DamageBuffSkill, skill => skill.isDamageBuffSkill = true),
        new("DamageReduction", GameMatcher.DamageReductionSkill, skill => skill.isDamageReductionSkill = true),
        new("Dodge", GameMatcher.DodgeSkill, skill => skill.isDodgeSkill = true),
        new("HPRegen", GameMatcher.HPRegenSkill, skill => skill.isHPRegenSkill = true),
        new("LootRadius", GameMatcher.LootRadiusSkill, skill => skill.isLootRadiusSkill = true),
        new("MaxHP", GameMatcher.MaxHPSkill, skill => skill.isMaxHPSkill = true),
        new("MovementSpeed", GameMatcher.MovementSpeedSkill, skill => skill.isMovementSpeedSkill = true),
        new("XPGain", GameMatcher.XPGainSkill, skill => skill.isXPGainSkill = true),
    ];

    public static IEnumerable<string> PassiveNames => Passives.Select(passive => passive.Name);

    /// <summary>
    /// Relies on the evolved spells standing together at the end of the enum, so a type placed
    /// after METEORITE counts as evolved. The upper end is exclusive: count, the result for an
    /// unknown name, gives false.
    /// </summary>
    public static bool IsEvolved(SkillType type) => type is >= SkillType.METEORITE and < SkillType.count;

    /// <summary>
    /// Null for count and for values outside the enum's range, so the result of a failed
    /// StringToSkillType can be passed in without an exception.
    /// </summary>
    public static string? SkillTypeToString(SkillType type) => Find(type)?.Name;

    /// <summary><see cref="SkillType.count"/> for anything but the exact name of a spell.</summary>
    public static SkillType StringToSkillType(string? name) =>
        Array.FindIndex(Spells, spell => spell.Name == name) is var index and >= 0 ? (SkillType)index : SkillType.count;

    /// <summary>
    /// Covers spells only; a passive's matcher is reached by name, through SkillNameToGameMatcher.
    /// </summary>
    public static Matcher<GameEntity>? SkillTypeToGameMatcher(SkillType type) => Find(type)?.Matcher;

    /// <summary>
    /// Spells are tried first, then passives. For "MaxHP", StringToSkillType gives count, Find
    /// turns that into null, and FindPassive supplies the row. A null or unknown name misses both
    /// tables and gives null.
    /// </summary>
    public static Matcher<GameEntity>? SkillNameToGameMatcher(string? name) =>
        (Find(StringToSkillType(name)) ?? FindPassive(name))?.Matcher;

    /// <summary>
    /// Hands back the setter without running it, or null when the type has no row.
    /// </summary>
    public static Action<GameEntity>? GetEntitySkillAction(SkillType type) => Find(type)?.SetFlag;

    /// <summary>
    /// The school's flag is separate from the spell's own flag, so marking an entity with both
    /// takes this action and the one from GetEntitySkillAction. A value outside the four schools
    /// gives null.
    /// </summary>
    public static Action<GameEntity>? GetSkillMagicAction(SkillCategory category) =>
        category switch
        {
            SkillCategory.ARCANE => skill => skill.isArcane = true,
            SkillCategory.FIRE => skill => skill.isFire = true,
            SkillCategory.FROST => skill => skill.isFrost = true,
            SkillCategory.LIGHTNING => skill => skill.isLightning = true,
            _ => null,
        };

    /// <summary>
    /// A miss throws here instead of giving null. That includes the name of a spell, such as
    /// "Fireball", because only the passives are searched.
    /// </summary>
    public static Action<GameEntity> GetPassiveSkillAction(string skillName) =>
        FindPassive(skillName)?.SetFlag
        ?? throw new ArgumentOutOfRangeException(nameof(skillName), skillName, "No passive skill.");

    /// <summary>
    /// The bounds turn count and negative values into null before they can index the array. Types
    /// below count are used as positions unchecked, so a new SkillType needs its row at the same
    /// place in Spells; a row out of place shifts the ones after it to the wrong types.
    /// </summary>
    static Entry? Find(SkillType type) => type is >= 0 and < SkillType.count ? Spells[(int)type] : null;

    /// <summary>
    /// The comparison is exact and case-sensitive, so "maxhp" finds nothing. Null equals no row's
    /// name and gives null.
    /// </summary>
    static Entry? FindPassive(string? name) => Array.Find(Passives, passive => passive.Name == name);
}
