namespace Tarnwick.Game;

/// <summary>Every skill of a run: the hero's passives and spells, the bosses' skills, and the evolutions.</summary>
public sealed class SkillSystems : Feature
{
    public SkillSystems(Contexts contexts)
        : base("Skill Systems")
    {
        Add(new PassiveSkillSystems(contexts));
        Add(new ActiveSkillSystems(contexts));

        Add(new EnemySkillSystems(contexts));

        Add(new EvolveSystems(contexts));
    }
}
