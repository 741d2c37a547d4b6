namespace Tarnwick.Game;

/// <summary>The pictures and words of each kind of talent.</summary>
public static class TalentLooks
{
    static readonly Color OpenPath = Color.Hex("#ffd24a");
    static readonly Color ClosedPath = Color.Hex("#1b1430");

    public static Sprite Icon(TalentType type) => IsMajor(type) ? MajorIcon(type)! : Picture(type.ToString());

    /// <summary>Through the menu's cache, which a change of scene empties.</summary>
    public static Sprite? MajorIcon(TalentType type) =>
        CustomResourceManager.LoadSprite($"talentSprites/icon-{type - TalentType.DRAIN}");

    public static Sprite Background(bool isMajor, bool isPurchased) =>
        Picture((isMajor ? "major" : "minor") + (isPurchased ? "-bought" : ""));

    /// <summary>Solid, to lie behind a talent that is dimmed, so that its paths do not show through.</summary>
    public static Sprite Socket(bool isMajor) => Background(isMajor, isPurchased: false);

    public static Color PathColor(bool isOpen) => isOpen ? OpenPath : ClosedPath;

    public static string Name(TalentType type) => LanguageManager.GetString(Key(type, "bigUpgradeName", "name"));

    public static string Description(TalentData talent) =>
        LanguageManager.Format(
            Key(talent.type, "bigUpgradeDesc", "desc"),
            CalcUtils.FormatNumber(talent.value, isInt: true)
        );

    static bool IsMajor(TalentType type) => type >= TalentType.DRAIN;

    static string Key(TalentType type, string major, string minor) =>
        "ui_permanentUpgrades_" + (IsMajor(type) ? $"{major}_{type - TalentType.DRAIN}" : $"{minor}_{type}");

    static Sprite Picture(string name) => Sprite.Load("talentSprites/" + name);
}
