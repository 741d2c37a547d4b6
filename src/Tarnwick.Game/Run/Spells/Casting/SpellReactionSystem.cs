namespace Tarnwick.Game;

/// <summary>A spell's answer to an entity that has come to match: its skill's new level, a projectile's end.</summary>
public abstract class SpellReactionSystem : EachChangedSystem
{
    protected SpellReactionSystem(Contexts contexts, SkillType type, Matcher<GameEntity> matcher)
        : base(contexts, matcher)
    {
        Caster = new Caster(contexts);
        Spell = new Spell(Caster, type);
    }

    protected Caster Caster { get; }
    protected Spell Spell { get; }

    /// <summary>Ends whatever a spell has left in play, launched or waiting.</summary>
    protected void Dismiss(SkillType spell) => Game.ProjectilesOf(spell).EndAll();
}

/// <summary>Acts at each level of a base spell.</summary>
public abstract class SpellLevelSystem(Contexts contexts, SkillType type)
    : SpellReactionSystem(
        contexts,
        type,
        GameMatcher.AllOf(Spell.FlagOf(type), GameMatcher.Level).NoneOf(GameMatcher.Evolved)
    );

/// <summary>Acts once, when an evolution is taken or a run that has it is resumed.</summary>
public abstract class EvolutionTakenSystem(Contexts contexts, SkillType type)
    : SpellReactionSystem(
        contexts,
        type,
        GameMatcher.AllOf(Spell.FlagOf(type), GameMatcher.Evolved, GameMatcher.EvolveLinks)
    );
