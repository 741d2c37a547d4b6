namespace Tarnwick.Game;

/// <summary>The fixed numbers and texts of one skill. Shared, and never written during a run.</summary>
public class SkillData
{
    protected const string DescriptionKeyPrefix = "skillDesc_";

    /// <summary>The skill's name, as its entity carries it.</summary>
    public string id = "";
    public Sprite icon = null!;

    /// <summary>The number of levels; they are counted from 0.</summary>
    public int maxLevel;
    public int rarity;

    protected string DescriptionKey => DescriptionKeyPrefix + id;

    public string GetName() => LanguageManager.GetString("skillName_" + id);

    /// <summary>What picking the skill gives, where <paramref name="level"/> is the level it will then have.</summary>
    public virtual string GetDesc(int level) => "";

    /// <summary>Float error would otherwise tip a whole number over when it is rounded up or cut off.</summary>
    protected static double WithoutNoise(float amount) => Math.Round((double)amount, 2);
}
