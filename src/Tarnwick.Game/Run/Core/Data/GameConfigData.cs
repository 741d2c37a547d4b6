namespace Tarnwick.Game;

/// <summary>What a run is configured with: the stages, and each skill's definition by its name.</summary>
public sealed class GameConfigData
{
    public GameSettings gameSettings { get; set; } = null!;
    public Dictionary<string, ActiveSkillData> activeSkillDatas { get; set; } = [];
    public Dictionary<string, PassiveSkillData> passiveSkillDatas { get; set; } = [];
    public Dictionary<string, EvolveSkillData> evolveSkillDatas { get; set; } = [];
}
