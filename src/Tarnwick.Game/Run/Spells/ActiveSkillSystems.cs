namespace Tarnwick.Game;

/// <summary>The base spells. A new level is applied before any of them casts.</summary>
public sealed class ActiveSkillSystems : Feature
{
    public ActiveSkillSystems(Contexts contexts)
        : base("Skill Systems")
    {
        Add(new ActiveSkillLevelUpSystem(contexts));
        // TODO: the base spells' systems
    }
}
