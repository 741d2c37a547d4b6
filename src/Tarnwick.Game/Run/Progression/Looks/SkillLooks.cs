namespace Tarnwick.Game;

/// <summary>How a skill of any kind appears on the run's screens.</summary>
public static class SkillLooks
{
    /// <summary>The highest <c>maxLevel</c> of any skill.</summary>
    public const int MostStars = 6;

    public static readonly Color EvolvedTile = Color.Hex("#4b2a9c");

    static readonly Color PassiveTile = Color.Hex("#3f9a62");
    static readonly Color FireTile = Color.Hex("#b23a32");
    static readonly Color FrostTile = Color.Hex("#2f79c9");
    static readonly Color LightningTile = Color.Hex("#a87a1c");
    static readonly Color ArcaneTile = Color.Hex("#7d45c4");

    public static SkillData Definition(this GameEntity skill)
    {
        var config = Contexts.sharedInstance.config.gameConfig.value;
        return skill switch
        {
            { isEvolveSkill: true } => config.evolveSkillDatas[skill.name.value],
            { isActive: true } => config.activeSkillDatas[skill.name.value],
            _ => config.passiveSkillDatas[skill.name.value],
        };
    }

    /// <summary>The colour behind its icon, which tells its school.</summary>
    public static Color TileColor(this GameEntity skill) =>
        skill switch
        {
            { isEvolveSkill: true } => EvolvedTile,
            { isActive: false } => PassiveTile,
            { isFire: true } => FireTile,
            { isFrost: true } => FrostTile,
            { isLightning: true } => LightningTile,
            _ => ArcaneTile,
        };

    /// <summary>Lights a star for each level up to <paramref name="targetLevel"/>, which counts from 0.</summary>
    public static void ShowLevel(
        this UiImage[] stars,
        int targetLevel,
        int maxLevel,
        Sprite starFilled,
        Sprite starEmpty
    )
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = i <= targetLevel ? starFilled : starEmpty;
            stars[i].Active = i < maxLevel;
            stars[i].Alpha = 1;
        }
    }
}
