/*
 * Takes a quest from its first progress to its claim. GainProgress calls Complete when the target
 * is reached, and Claim succeeds once, only after that. DailyQuest extends both steps: it raises
 * the counts in the shared daily record, and on a claim it also pays the gems and saves.
 */
namespace Tarnwick.Game;

/// <summary>What the quest table says about one kind of quest.</summary>
public sealed class RemoteQuestData
{
    public int targetValue;
    public int rewardDiamondAmount;
}

/// <summary>A target to reach for some gems.</summary>
public class Quest
{
    public QuestType type;
    public bool isCompleted;
    public bool isClaimed;
    public int targetValue;
    public int currentValue;

    [Designed("Kept in the saved quests: the kind within the quest's type.")]
    public int subType;
    public int rewardAmount;

    [Designed("Sets a quest up from its remote record.")]
    public void Initialize(int type, RemoteQuestData data) => Initialize((QuestType)type, data);

    /// <summary>
    /// Leaves progress and both flags untouched, so it expects a new quest, which is what
    /// InitializeQuests passes it.
    /// </summary>
    public void Initialize(QuestType type, RemoteQuestData data)
    {
        this.type = type;
        targetValue = data.targetValue;
        rewardAmount = data.rewardDiamondAmount;
    }

    public void GainProgress(int amount)
    {
        // Ignoring progress after completion also keeps the day's completed count to one per
        // quest.
        if (amount <= 0 || isCompleted)
            return;

        // The sum isn't capped at the target: 8 of 10 plus 5 is kept as 13 and completes the
        // quest.
        currentValue = Math.Max(0, currentValue + amount);
        if (currentValue >= targetValue)
            Complete();
    }

    public virtual void Complete() => isCompleted = true;

    public virtual bool Claim()
    {
        if (!isCompleted || isClaimed)
            return false;

        isClaimed = true;
        return true;
    }

    /// <summary>
    /// Builds a new item on each call and credits nothing; DailyQuest.Claim does the paying.
    /// </summary>
    public Item GetItem() => new Currency(ItemType.Gem, rewardAmount);
}

/// <summary>A quest that counts toward the day's chest.</summary>
public sealed class DailyQuest : Quest
{
    static DailyQuestsData Today => SaveLoadManager.instance.dailyQuestsData;

    public override void Complete()
    {
        base.Complete();
        // Changed in memory only; GainQuestProgressAndSave writes it together with the progress.
        Today.completedQuestCount++;
    }

    public override bool Claim()
    {
        // A refused claim leaves here, before anything is counted, paid or saved.
        if (!base.Claim())
            return false;

        Today.claimedQuestCount++;
        PlayerData.Current.CollectRewards(ContextCategory.DailyQuest, [GetItem()]);
        PlayerData.Current.Save();
        Today.Save();
        return true;
    }
}
