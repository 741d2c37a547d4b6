/*
 * Composes the game's analytics events and hands them to VeskaFramework. Nearly all go through
 * SendEvent, which first refreshes the user properties, so that each event is sent with the
 * player's standing at that moment. Events that grant something take a reward id, send it with
 * their own parameters and then pass it to RewardCollected, whose "reward_collected" events list
 * the contents under the same id. Starting or ending a stage and entering a screen also send a
 * full "player_state" afterwards.
 */
namespace Tarnwick.Game;

public sealed partial class TrackingEventData
{
    /// <summary>
    /// Indexed by the kind given to SendStageReviveEvent, so the order must match its numbers.
    /// </summary>
    static readonly string[] ReviveCurrencies = ["ad", "token", "gem"];

    /// <summary>
    /// Looked up at each use, so that events follow the current player and saved run and do not
    /// hold on to old ones.
    /// </summary>
    static PlayerData Player => PlayerData.Current;
    static GameStateSaveData SavedRun => SaveLoadManager.instance.gameStateData;

    public void SetUserProperties()
    {
        // Counted from zero, as the title and attempt lookups expect; just the reported
        // "stage_index" is raised by one.
        var stage = Player.GetCurrentStageIndex();
        // A pair in which x is the attack and y the health.
        var attackAndHealth = Player.GetTotalApAndHp();
        VeskaFramework.SetUserProperty("character_health", MathF.Round(attackAndHealth.y));
        VeskaFramework.SetUserProperty("character_attack", MathF.Round(attackAndHealth.x));
        VeskaFramework.SetUserProperty("character_permanent_upgrades_level", Player.GetPermanentUpgradesLevel());
        VeskaFramework.SetUserProperty("stage_index", stage + 1);
        VeskaFramework.SetUserProperty("stage_id", Captions.EnglishStageTitle(stage));
        VeskaFramework.SetUserProperty("stage_attempt", GetStageAttempts(stage));
    }

    public void SendEvent(string eventName, Dictionary<string, object> parameters)
    {
        SetUserProperties();
        VeskaFramework.TrackEvent(eventName, parameters);
    }

    public void SendEvent(string eventName)
    {
        SetUserProperties();
        VeskaFramework.TrackEvent(eventName);
    }

    public void SendStageStartEvent()
    {
        // Must come before the event, because SendEvent reads the attempts into "stage_attempt"
        // and would otherwise report the number before this start.
        IncreaseStageAttempts(Player.GetCurrentStageIndex());
        SendEvent("stage_start");
        SendPlayerStateEvent();
    }

    public void SendStageContinueEvent() =>
        SendEvent("stage_continue", new() { ["stage_progress"] = SavedRun.waveCount + 1 });

    /// <summary>The result is 1 for a win, 0 for a defeat, -1 for a saved run given up and -2 for a quit.</summary>
    public void SendStageEndEvent(int result, IReadOnlyList<Item>? rewards, GameStateSaveData run)
    {
        // Asked for once and shared by "stage_end" and its rewards, since the id is what links
        // them.
        var rewardId = GetRewardId(ContextCategory.EndStage);
        var parameters = StageEndReport.Of(result, run);
        parameters["reward_id"] = rewardId;
        parameters["device_fps"] = DeviceFps();
        SendEvent("stage_end", parameters);
        RewardCollected(nameof(ContextCategory.EndStage), rewardId, rewards);
        SendPlayerStateEvent();
    }

    /// <summary>Also counts the revive in the saved run. The kind is 0 for an ad, 1 for a token and 2 for gems.</summary>
    public void SendStageReviveEvent(int kind, int progress)
    {
        // Comes before Save so that the counted revive is in what is saved. A kind outside 0 to 2
        // throws only later, at the currency lookup, when the run has already been saved.
        var reviveIndex = SavedRun.GetReviveIndex(kind);
        SavedRun.Save();
        SendEvent(
            "stage_revive",
            new()
            {
                ["revive_progress"] = progress,
                ["revive_currency"] = ReviveCurrencies[kind],
                ["revive_index"] = reviveIndex,
            }
        );
    }

    public void SendStageUnlockEvent(int lastUnlockedStage)
    {
        // A lone skill is filled up to two fields, as in "Fire|Null". Two or more are joined as
        // they are, and a stage without skills gives the single text "null".
        var names = Player.GetStageSkills(lastUnlockedStage).Select(skill => skill.skillType.ToString()).ToList();
        if (names.Count == 1)
            names.Add("Null");
        SendEvent(
            "stage_unlocked",
            new() { ["unlocked_skills"] = names.Count == 0 ? RewardReport.None : string.Join('|', names) }
        );
    }

    public void SendCharacterLevelUpEvent(IReadOnlyList<Item>? rewards)
    {
        var rewardId = GetRewardId(ContextCategory.LevelUp);
        SendEvent("character_level_up", new() { ["reached_level"] = Player.level, ["reward_id"] = rewardId });
        RewardCollected(nameof(ContextCategory.LevelUp), rewardId, rewards);
    }

    [Designed("The catalogue's permanent-upgrade event, with the level reached.")]
    public void SendPermanentUpgradeLevelUpEvent() =>
        SendEvent("permanent_upgrades_level_up", new() { ["reached_level"] = Player.GetPermanentUpgradesLevel() });

    public void NewFeatureEvent(string featureName) => SendEvent("new_feature", new() { ["details"] = featureName });

    public void SendTutorialEvent(string stepId, IReadOnlyList<Item>? rewards = null)
    {
        SendEvent(
            "tutorial_progress",
            new()
            {
                ["step_id"] = stepId,
                ["is_completed"] = 1,
                ["device_fps"] = DeviceFps(),
            }
        );
        // Leaving the rewards out sends no reward event at all, whereas RewardCollected given null
        // would still send one that reads "null".
        if (rewards != null)
            RewardCollected(ContextCategory.EndTutorial, rewards);
    }

    public void SendCurrencyChangeEvent(ContextCategory category, string changeType, string currencyType, float delta)
    {
        // This category keeps a currency change out of analytics altogether; not even the user
        // properties are refreshed.
        if (category == ContextCategory.Null)
            return;

        // The context is the menu panel in view, or "ingame" when there is no menu controller to
        // ask.
        SendEvent(
            "currency_change",
            new()
            {
                ["category"] = category.ToString(),
                ["change_type"] = changeType,
                ["currency_type"] = currencyType,
                ["delta_currency"] = delta,
                ["context"] = NavMenuController.instance.Exists()
                    ? NavMenuController.instance.GetCurrentPanelName()
                    : "ingame",
            }
        );
    }

    public void SendChestOpenEvent(int level, string spendType, IReadOnlyList<Item>? rewards)
    {
        // Level 0 is the small chest and any other level counts as the mega chest. The category
        // chosen here names the chest, picks the reward id and labels the rewards.
        var category = level == 0 ? ContextCategory.SmallChest : ContextCategory.MegaChest;
        var rewardId = GetRewardId(category);
        SendEvent(
            "chest_open",
            new()
            {
                ["chest_type"] = category.ToString(),
                ["chest_spend_type"] = spendType,
                ["reward_id"] = rewardId,
            }
        );
        RewardCollected(category.ToString(), rewardId, rewards);
    }

    public void SendEquipmentFuseEvent(Gear gear) =>
        SendEvent(
            "equipment_fuse",
            new()
            {
                ["equipment_id"] = gear.GetName(true),
                ["equipment_type"] = gear.slot,
                ["equipment_rarity"] = gear.rarity,
            }
        );

    public void SendEquipmentFuseEvents(IEnumerable<Gear> gears)
    {
        // One event for each piece, in the order given; an empty sequence sends nothing.
        foreach (var gear in gears)
            SendEquipmentFuseEvent(gear);
    }

    public void SendScreenEnterEvent(string screenName)
    {
        SendEvent("screen_enter", new() { ["screen"] = screenName, ["device_fps"] = DeviceFps() });
        SendPlayerStateEvent();
    }

    public void SendRewardRoadCollectedEvent(
        int stageIndex,
        int bossNo,
        IReadOnlyList<Item>? rewards,
        ContextCategory category
    )
    {
        // "reward_road_rewards" carries this id and not the items themselves, which follow in the
        // reward events. Stage and boss are counted from zero, so stageIndex 0 and bossNo 2 are
        // reported as 1 and 3.
        var rewardId = GetRewardId(category);
        SendEvent(
            "reward_road_collected",
            new()
            {
                ["reward_road_stage_index"] = stageIndex + 1,
                ["reward_road_stage_id"] = Captions.EnglishStageTitle(stageIndex),
                ["reward_road_boss_no"] = bossNo + 1,
                ["reward_road_rewards"] = rewardId,
            }
        );
        RewardCollected(category.ToString(), rewardId, rewards);
    }

    public void RewardCollected(ContextCategory category, IReadOnlyList<Item>? items) =>
        RewardCollected(category.ToString(), GetRewardId(category), items);

    /// <summary>One event for the amounts, then one for each piece of gear, all under the same id.</summary>
    public void RewardCollected(string categoryName, int rewardId, IReadOnlyList<Item>? items)
    {
        // Sent even without items: an empty list gives amounts of zero, a null one the text
        // "null". Gold and two pieces of gear make three events, this one with the amounts and one
        // for each piece.
        SendRewardCollectedEvent(categoryName, rewardId, RewardReport.Amounts(items), RewardReport.None);
        if (items is null)
            return;
        foreach (var item in items)
        {
            if (item is Gear gear)
                SendRewardCollectedEvent(categoryName, rewardId, RewardReport.None, RewardReport.Describe(gear));
        }
    }

    /// <summary>
    /// Takes finished texts, with RewardReport.None for the half that does not apply. TrackReward
    /// bypasses SendEvent, so the user properties have to be refreshed here.
    /// </summary>
    public void SendRewardCollectedEvent(string categoryName, int rewardId, string rewardText, string gearText)
    {
        SetUserProperties();
        TrackReward(categoryName, rewardId, rewardText, gearText);
    }

    public void SendPlayerStateEvent() =>
        SendEvent("player_state", PlayerStateReport.Of(Player, SaveLoadManager.instance.settingsData));

    static void TrackReward(string categoryName, int rewardId, string rewardText, string gearText) =>
        VeskaFramework.TrackEvent(
            "reward_collected",
            new()
            {
                ["category"] = categoryName,
                ["reward_id"] = rewardId,
                ["reward_currency_type"] = rewardText,
                ["reward_gear"] = gearText,
            }
        );

    /// <summary>
    /// Without a recorder the text still has three fields between bars.
    /// </summary>
    static string DeviceFps() => FPSRecorder.instance?.GetDeviceFpsString() ?? "null|null|null";
}
