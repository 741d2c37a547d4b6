namespace Tarnwick.Game;

/// <summary>An evolved spell. It takes its numbers from its two parents.</summary>
public sealed class EvolveSkillData : SkillData
{
    public float[] value = [];

    public override string GetDesc(int level) => LanguageManager.Format(DescriptionKey);
}
