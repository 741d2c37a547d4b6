/*
 * Holds the day's quests, their counts and the chest's state, saved together as one record.
 * GetQuests draws a new set through QuestDraw when one is needed, so progress gained before the
 * window is opened still lands on today's quests. DailyQuest raises the two counts as quests are
 * completed and claimed, and those counts drive the chest and the notification.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Today's quests, and the chest for finishing enough of them.</summary>
public sealed class DailyQuestsData
{
    const int QuestsForChest = 6;

    public int activeQuestsDay;
    public Dictionary<QuestType, DailyQuest>? quests;
    public Dictionary<QuestType, RemoteQuestData>? remoteData;

    /// <summary>How many quests the chest takes, which is fewer than there are.</summary>
    public int totalQuestCount;
    public int completedQuestCount;
    public int claimedQuestCount;

    /// <summary>Today's chest has been opened.</summary>
    public bool claimed;

    [JsonIgnore]
    public RemoteRewardData? remoteChestRewards;

    /// <summary>
    /// Goes by completed quests, while DailyQuestsPopup shows its pressable chest by claimed ones.
    /// </summary>
    bool IsChestReady => completedQuestCount >= totalQuestCount && !claimed;

    public void LoadRemoteData()
    {
        remoteData = RemoteDocument.Optional<Dictionary<QuestType, RemoteQuestData>>("dailyQuestJson");
        remoteChestRewards = RemoteDocument.Optional<RemoteRewardData>("dailyQuestChestRewardsJson");
    }

    /// <summary>
    /// The day turns at the reset hour: if that were 5, 03:00 on the 12th would still give 11. The
    /// result is a day of the month, and it also seeds the draw.
    /// </summary>
    public int GetDay(DateTime t) => t.AddHours(-VeskaFramework.Settings.DailyQuestResetHour).Day;

    /// <summary>Draws quests when there are none or, going by the server only, when a new day has begun.</summary>
    public void TryInitialize()
    {
        var time = ServerTimeController.instance.GetServerTimeSync();
        if (quests is not { Count: > 0 } || (time.IsOnline && activeQuestsDay != GetDay(time.ServerDate)))
            InitializeQuests();
    }

    public void InitializeQuests()
    {
        claimed = false;
        completedQuestCount = claimedQuestCount = 0;
        totalQuestCount = QuestsForChest;
        // Has to be set before the draw below, which takes it as its seed.
        activeQuestsDay = GetDay(ServerTimeController.Now);
        quests = [];
        foreach (
            var type in QuestDraw.ForDay(activeQuestsDay, remoteData?.ContainsKey(QuestType.CollectHealth) == true)
        )
        {
            // A drawn type without remote data gets no quest, so a day may hold fewer than were
            // drawn. With no remote data at all the set stays empty, and TryInitialize draws again
            // on its next call.
            if (remoteData?.GetValueOrDefault(type) is not { } data)
                continue;

            quests[type] = new();
            quests[type].Initialize(type, data);
        }
    }

    public Dictionary<QuestType, DailyQuest> GetQuests()
    {
        TryInitialize();
        return quests!;
    }

    public void GainQuestProgress(QuestType type, int amt)
    {
        // An amount of 0 or less stops before GetQuests and so can't set off a draw. Progress for
        // a type that isn't among today's quests is dropped.
        if (amt > 0)
            GetQuests().GetValueOrDefault(type)?.GainProgress(amt);
    }

    public void GainQuestProgressAndSave(QuestType type, int amt)
    {
        GainQuestProgress(type, amt);
        Save();
    }

    public bool ShowNotification() => IsChestReady || claimedQuestCount < completedQuestCount;

    /// <summary>The caller saves this record.</summary>
    public bool OpenChest(SceneObject? flowTransform)
    {
        if (!IsChestReady)
            return false;

        // Set before the items are handed out, so that a second call finds the chest no longer
        // ready.
        claimed = true;
        var contents =
            remoteChestRewards?.GetRewardData(PlayerData.Current.currentStageIndex, isRandom: true).items ?? [];
        Item.OpenChest(contents, flowTransform, ChestPopup.DailyChest, ContextCategory.DailyQuestChest);
        return true;
    }

    public void Save() => RecordStore.Write(SaveSuffix.dailyQuest, this);
}
