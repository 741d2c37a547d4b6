using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>A spell shown as a reward. Unlocking its stage is what grants it.</summary>
public sealed class ItemSkill : Item
{
    public SkillType skillType;
    public bool isActive;
    public bool isEvolved;

    [JsonIgnore]
    public Sprite? sprite;

    public ItemSkill(SkillType skillType, bool isEvolved, bool isActive)
    {
        this.skillType = skillType;
        this.isEvolved = isEvolved;
        this.isActive = isActive;
        type = ItemType.Skill;
    }

    public string ConvertNameString() => SkillCatalog.SkillTypeToString(skillType) ?? "skillNameError";

    /// <summary>Named by the spell's own value name, where texts use its catalogue name.</summary>
    public override Sprite? GetSprite() =>
        sprite ??= Picture($"SkillSprites/{(isEvolved ? "Evolve" : "Active")}/{skillType}Icon");

    public override Sprite? GetBackgroundSprite() =>
        Picture(isEvolved ? "SkillSprites/evolveBg" : "SkillSprites/activeBg");

    public override int GetAmount() => 0;

    public override string GetName(bool english = false) =>
        Text("skillName_" + SkillCatalog.SkillTypeToString(skillType), english);

    public override string GetDescription() => Text("skillDesc_" + ConvertNameString());

    public override float GetScale() => 0.55f;
}
