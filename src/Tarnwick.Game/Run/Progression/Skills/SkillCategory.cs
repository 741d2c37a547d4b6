namespace Tarnwick.Game;

/// <summary>The four schools of magic.</summary>
public enum SkillCategory
{
    ARCANE,
    FIRE,
    FROST,
    LIGHTNING,
}
