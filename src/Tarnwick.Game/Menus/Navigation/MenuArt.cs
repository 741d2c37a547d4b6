/*
 * Maps each menu feature to a sprite path under menu/ and each stage to one under islands/, so
 * that the screens showing a feature agree on its picture. Nothing is kept here: each read of a
 * property calls Sprite.Load again.
 */
namespace Tarnwick.Game;

/// <summary>The pictures that stand for the menu's features: on their buttons, in their announcements and in flight.</summary>
public static class MenuArt
{
    public static Sprite Shop => Picture("shop");
    public static Sprite Character => Picture("character");
    public static Sprite Battle => Picture("battle");
    public static Sprite Upgrades => Picture("upgrades");
    public static Sprite DailyOffers => Picture("daily-offers");
    public static Sprite DailyQuests => Picture("quests");
    public static Sprite IdleEarnings => Picture("watchtower");
    public static Sprite RewardRoad => Picture("reward-road");
    public static Sprite Community => Picture("community");
    public static Sprite MetaChest => Picture("meta-chest");
    public static Sprite MetaChestKey => Picture("meta-chest-key");
    public static Sprite PiggyBank => Picture("piggy-bank");
    public static Sprite Tokens => Picture("pouch");

    /// <summary>
    /// Stage indices start at 0 but the picture names at 1, so index 0 loads islands/stage1.
    /// </summary>
    public static Sprite Island(int stageIndex) => Sprite.Load($"islands/stage{stageIndex + 1}");

    static Sprite Picture(string name) => Sprite.Load("menu/" + name);
}
