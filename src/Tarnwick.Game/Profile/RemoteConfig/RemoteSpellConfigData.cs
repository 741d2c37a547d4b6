using System.Globalization;

namespace Tarnwick.Game;

/// <summary>The spells and evolutions that each stage brings, keyed by its number from 1.</summary>
public sealed class RemoteSpellConfigData : IDocument
{
    public Dictionary<string, List<SkillType>>? spells;
    public Dictionary<string, List<SkillType>>? evolves;

    public List<SkillType> SpellsOf(int stageIndex) => Find(spells, stageIndex);

    public List<SkillType> EvolvesOf(int stageIndex) => Find(evolves, stageIndex);

    bool IDocument.IsIntact() => spells != null;

    static List<SkillType> Find(Dictionary<string, List<SkillType>>? table, int stageIndex) =>
        table?.GetValueOrDefault((stageIndex + 1).ToString(CultureInfo.InvariantCulture)) ?? [];
}
