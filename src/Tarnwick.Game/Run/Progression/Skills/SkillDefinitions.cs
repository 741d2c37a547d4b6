/*
 * Each loader reads one subfolder of JSON through Load and builds a dictionary keyed by the
 * skill's id.
 */
namespace Tarnwick.Game;

/// <summary>Reads the skills' definitions, each kind by its name.</summary>
public static class SkillDefinitions
{
    const string Folder = "data/Settings/Skills/";

    public static Dictionary<string, ActiveSkillData> LoadActive() => Load<ActiveSkillData>("SkillData");

    public static Dictionary<string, PassiveSkillData> LoadPassive() => Load<PassiveSkillData>("PassiveSkillData");

    public static Dictionary<string, EvolveSkillData> LoadEvolved() => Load<EvolveSkillData>("EvolveSkillData");

    /// <summary>
    /// Ids must be unique within a kind: ToDictionary throws on a repeated or null id.
    /// </summary>
    static Dictionary<string, T> Load<T>(string kind)
        where T : SkillData => Content.ReadAllJson<T>(Folder + kind).ToDictionary(skill => skill.id);
}
