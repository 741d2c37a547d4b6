namespace Tarnwick.Game;

/// <summary>One spell of a run, base or evolved: its skill entity, its parents and its projectiles.</summary>
public sealed class Spell
{
    static readonly Matcher<GameEntity>[] Evolutions =
    [
        .. Enum.GetValues<SkillType>().Where(SkillCatalog.IsEvolved).Select(FlagOf),
    ];

    readonly Caster _caster;
    readonly SkillType _type;
    readonly Group<GameEntity> _skill;
    Group<GameEntity>? _projectiles;

    public Spell(Caster caster, SkillType type)
    {
        (_caster, _type) = (caster, type);
        _skill = caster.Game.GetGroup(
            GameMatcher.AllOf(FlagOf(type)).AnyOf(GameMatcher.Skill, GameMatcher.EvolveSkill)
        );
    }

    /// <summary>A spell that is locked in this run has none, and so never casts.</summary>
    public GameEntity Skill => _skill.First!;

    /// <summary>The hero has it: learnt and not used up by an evolution, or an evolution that he has taken.</summary>
    public bool IsOwned =>
        _skill.First is { hasLastActiveTime: true } skill
        && (skill.isEvolveSkill ? skill.isEvolved : skill.hasLevel && !skill.isEvolved);

    /// <summary>Owned, and the hero is alive.</summary>
    public bool IsActive => IsOwned && !Skill.isDead;

    /// <summary>An evolution's parents, whose figures stay current after they are used up.</summary>
    public GameEntity First => _caster.Game.ParentsOf(Skill).First;
    public GameEntity Second => _caster.Game.ParentsOf(Skill).Second;

    /// <summary>A base spell's projectiles.</summary>
    public SpellPart Part => PartOf(Skill);

    public SpellPart PartOf(GameEntity skill) => new(_caster, skill, skill, damageFactor: 1);

    public static Matcher<GameEntity> FlagOf(SkillType type) => SkillCatalog.SkillTypeToGameMatcher(type)!;

    /// <summary>A base spell's skill while it is learnt, not used up by an evolution, and the hero is alive.</summary>
    /// <param name="progress">What shows it is learnt: its cooldown, or its level for one that needs no cooldown.</param>
    public static Matcher<GameEntity> Castable(SkillType type, Matcher<GameEntity> progress) =>
        GameMatcher.AllOf(GameMatcher.Skill, progress, FlagOf(type)).NoneOf(GameMatcher.Evolved, GameMatcher.Dead);

    public static Matcher<GameEntity> Castable(SkillType type) => Castable(type, GameMatcher.Cooldown);

    /// <summary>An evolution's skill while it is taken and the hero is alive.</summary>
    public static Matcher<GameEntity> CastableEvolution(SkillType type) =>
        GameMatcher.AllOf(GameMatcher.Evolved, FlagOf(type)).NoneOf(GameMatcher.Dead);

    /// <summary>The projectiles of one spell only: an evolution's carry a parent's flag, but are not that parent's.</summary>
    public static Matcher<GameEntity> ProjectilesOf(SkillType type, params Matcher<GameEntity>[] having) =>
        ProjectilesOf(type, having, lacking: []);

    /// <summary>The projectiles with which an evolution plays its first parent's part.</summary>
    public SpellPart FromFirst(float damageFactor) => FromFirstOf(Skill, damageFactor);

    public SpellPart FromSecond(float damageFactor) => FromSecondOf(Skill, damageFactor);

    /// <param name="evolution">The spell's skill, as the caller was handed it.</param>
    public SpellPart FromFirstOf(GameEntity evolution, float damageFactor) =>
        From(evolution, _caster.Game.ParentsOf(evolution).First, damageFactor);

    public SpellPart FromSecondOf(GameEntity evolution, float damageFactor) =>
        From(evolution, _caster.Game.ParentsOf(evolution).Second, damageFactor);

    /// <summary>All of the spell's projectiles. Found once: each level-up ends them all again.</summary>
    public Group<GameEntity> Projectiles() => _projectiles ??= _caster.Game.ProjectilesOf(_type);

    public Group<GameEntity> Projectiles(params Matcher<GameEntity>[] having) =>
        _caster.Game.ProjectilesOf(_type, having);

    /// <summary>The projectiles that have been created, but not placed.</summary>
    public Group<GameEntity> Waiting() =>
        _caster.Game.GetGroup(
            ProjectilesOf(_type, [GameMatcher.LastActiveTime], [GameMatcher.Prefab, GameMatcher.Destroyed])
        );

    public static Matcher<GameEntity> ProjectilesOf(
        SkillType type,
        Matcher<GameEntity>[] having,
        Matcher<GameEntity>[] lacking
    ) =>
        GameMatcher
            .AllOf([GameMatcher.Projectile, FlagOf(type), .. having])
            .NoneOf(SkillCatalog.IsEvolved(type) ? lacking : [.. Evolutions, .. lacking]);

    SpellPart From(GameEntity evolution, GameEntity parent, float damageFactor) =>
        new(_caster, parent, evolution, damageFactor)
        {
            Multiplier = VeskaFramework.Settings.EvolveDamageMultiplier / 100,
        };
}
