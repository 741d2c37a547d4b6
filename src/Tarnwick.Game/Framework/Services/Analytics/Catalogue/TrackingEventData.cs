namespace Tarnwick.Game;

/// <summary>
/// The game's analytics events, and the saved counters behind them. Stage attempts also decide
/// rewards and unlocks, so they matter even though no event leaves the machine.
/// </summary>
public sealed partial class TrackingEventData
{
    const int StageCapacity = 100;

    public int[]? stageAttempts;
    public Dictionary<ContextCategory, int>? categoryDict;

    public void Save() => RecordStore.Write(SaveSuffix.trackingEvent, this);

    public int GetStageAttempts(int stageIndex)
    {
        stageAttempts ??= new int[StageCapacity];
        return stageAttempts.ElementAtOrDefault(stageIndex);
    }

    public int GetTotalAttempts() => GetCumulativeAttemptsAfterStage(0);

    /// <summary>The starts of this stage and of every later one.</summary>
    public int GetCumulativeAttemptsAfterStage(int stageId) => stageAttempts?.Skip(stageId).Sum() ?? 0;

    public void IncreaseStageAttempts(int stageIndex)
    {
        if (stageAttempts == null || stageIndex >= stageAttempts.Length)
            Array.Resize(ref stageAttempts, Math.Max(StageCapacity, stageIndex + 1));
        stageAttempts[stageIndex]++;
        Save();
    }

    /// <summary>Takes the category's next reward number, counting from 1.</summary>
    public int GetRewardId(ContextCategory category)
    {
        categoryDict ??= [];
        var id = categoryDict[category] = categoryDict.GetValueOrDefault(category) + 1;
        Save();
        return id;
    }
}
