/*
 * Holds settings for the store, offers, daily logins, quests and idle earnings. Simple values are
 * typed properties, while larger configurations are kept as raw JSON text that this class neither
 * parses nor checks, so a malformed document goes unnoticed here. Login rewards alone come with a
 * full built-in document, assembled from the two constants at the end. VeskaConfig gives each
 * setting its remote key, and the initializer supplies the default.
 */
namespace Tarnwick.Game;

// The store, the timed features and the JSON documents that fill them.
public sealed partial class VeskaFrameworkSettings
{
    /// <summary>
    /// The three prices are in gems, and each default is double the one before: 50, 100, 200.
    /// </summary>
    [VeskaConfig("storeGold1GemPrice")]
    public int StoreGold1GemPrice { get; init; } = 50;

    [VeskaConfig("storeGold2GemPrice")]
    public int StoreGold2GemPrice { get; init; } = 100;

    [VeskaConfig("storeGold3GemPrice")]
    public int StoreGold3GemPrice { get; init; } = 200;

    [VeskaConfig("storeGold1DealAmount")]
    public int StoreGold1DealAmount { get; init; }

    [VeskaConfig("storeGold2DealAmount")]
    public int StoreGold2DealAmount { get; init; } = 10;

    [VeskaConfig("storeGold3DealAmount")]
    public int StoreGold3DealAmount { get; init; } = 25;

    /// <summary>Percent off when ten chests are bought at once.</summary>
    [VeskaConfig("tenGemChestDiscount")]
    public float TenGemChestDiscount { get; init; } = 10;

    [VeskaConfig("swipeSpeedMultiplier")]
    public float SwipeSpeedMultiplier { get; init; } = 1;

    [VeskaConfig("skipTutorial")]
    public bool SkipTutorial { get; init; }

    [VeskaConfig("showStory")]
    public bool ShowStory { get; init; } = true;

    [VeskaConfig("blockFeaturesWhenOffline")]
    public bool BlockFeaturesWhenOffline { get; init; } = true;

    /// <summary>
    /// This and the offer, wall, spell, feature and gift documents default to null, unlike the
    /// quest documents, which default to empty text. Code that reads them has to expect both forms
    /// of absence.
    /// </summary>
    [VeskaConfig("simConfigJson")]
    public string? SimConfigJson { get; init; }

    [VeskaConfig("dailyOfferConfig")]
    public string? DailyOfferConfig { get; init; }

    [VeskaConfig("remoteOfferConfig")]
    public string? RemoteOfferConfig { get; init; }

    [VeskaConfig("stageOfferConfig")]
    public string? StageOfferConfig { get; init; }

    [VeskaConfig("piggyBankConfig")]
    public string? PiggyBankConfig { get; init; }

    [VeskaConfig("wallConfig")]
    public string? WallConfig { get; init; }

    [VeskaConfig("spellConfig")]
    public string? SpellConfig { get; init; }

    [VeskaConfig("featureConfig")]
    public string? FeatureConfig { get; init; }

    [VeskaConfig("iapGiftConfig")]
    public string? IapGiftConfig { get; init; }

    /// <summary>Hours after midnight at which a login day ends.</summary>
    [VeskaConfig("dailyLoginResetHour")]
    public int DailyLoginResetHour { get; init; } = 24;

    [VeskaConfig("dailyLoginAutoClose")]
    public bool DailyLoginAutoClose { get; init; }

    [VeskaConfig("dailyLoginRewards")]
    public string DailyLoginRewards { get; init; } = DefaultLoginRewards;

    /// <summary>Shares its remote key with idle earnings: the two are switched together.</summary>
    [VeskaConfig("idleEarningsEnabled")]
    public bool DailyOffersEnabled { get; init; }

    /// <summary>
    /// Both properties on this key default to false; change the two together, or they will disagree
    /// until a remote value arrives.
    /// </summary>
    [VeskaConfig("idleEarningsEnabled")]
    public bool IdleEarningsEnabled { get; init; }

    [VeskaConfig("dailyQuestsEnabled")]
    public bool DailyQuestsEnabled { get; init; }

    [VeskaConfig("dailyLoginEnabled")]
    public bool DailyLoginEnabled { get; init; }

    [VeskaConfig("dailyQuestResetHour")]
    public int DailyQuestResetHour { get; init; } = 6;

    /// <summary>
    /// Empty text is the default, so a reader has to test for it before parsing: it is not valid
    /// JSON.
    /// </summary>
    [VeskaConfig("dailyQuestJson")]
    public string DailyQuestJson { get; init; } = "";

    [VeskaConfig("dailyQuestChestRewardsJson")]
    public string DailyQuestChestRewardsJson { get; init; } = "";

    [VeskaConfig("discordRewardJson")]
    public string DiscordRewardJson { get; init; } = "";

    /// <summary>The page that the community popup opens. Without one it only hands over its gift.</summary>
    [VeskaConfig("communityAddress")]
    public string CommunityAddress { get; init; } = "";

    /// <summary>
    /// Seven entries, one reward each. In the last, bluePrintArray adds up to its blueprintAmount:
    /// 4 + 2 + 2 + 2 = 10. It has to stay a constant, since the constant below embeds it.
    /// </summary>
    const string DefaultLoginWeek = """
        [{"goldAmount":100},{"energyAmount":3},{"xpAmount":200},{"smallKeyAmount":1},{"megaKeyAmount":1},
         {"gemAmount":5},{"blueprintAmount":10,"ignoreScale":true,"bluePrintArray":[4,2,2,2,0,0]}]
        """;

    /// <summary>
    /// Two dollar signs make double braces the insertion mark, so the single braces of the JSON
    /// stay literal. The same week is inserted four times, giving 28 login rewards, followed by
    /// four chest rewards. An edit to the week therefore changes all four.
    /// </summary>
    const string DefaultLoginRewards = $$"""
        {"weeks":[{{DefaultLoginWeek}},{{DefaultLoginWeek}},{{DefaultLoginWeek}},{{DefaultLoginWeek}}],
         "chestRewards":[{"gemAmount":3},{"gemAmount":5},{"gemAmount":7,"goldAmount":50},
                         {"gemAmount":10,"xpAmount":200,"goldAmount":100}]}
        """;
}
