namespace Tarnwick.Game;

/// <summary>The preference keys of everything that is saved. Players' files depend on them.</summary>
public static class SaveSuffix
{
    public const string player = "v1player";
    public const string settings = "v1settings";
    public const string gameState = "v1gameState";
    public const string tutorial = "v1tutorial";
    public const string trackingEvent = "v1trackingEvent";
    public const string dailyLogin = "v1dailyLogin";
    public const string idleEarnings = "v1idleEarnings";
    public const string dailyQuest = "v1dailyQuest";
    public const string dailyOffer = "v1dailyOffer";
    public const string blackMarket = "v1blackMarket";
    public const string iapGift = "v1iapGift";
    public const string offers = "v1offers";
    public const string piggyBank = "v1piggyBank";
    public const string endlessReward = "v1endlessReward";
    public const string endlessRewardV2 = "v1endlessRewardV2";
    public const string metaChest = "v1metaChest";
    public const string tutorialCompleted = "v1tutorialCompleted";
    public const string discordJoined = "v1discordJoined";
    public const string selectedLanguage = "selected_language";

    /// <summary>Not a key: the stamp of a profile that this version has loaded.</summary>
    public static string latestVersion => "x1-" + App.Version;
}
