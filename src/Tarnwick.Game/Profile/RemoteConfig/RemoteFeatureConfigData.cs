namespace Tarnwick.Game;

/// <summary>The features of the menu that open as the player gets on.</summary>
public enum FeatureType
{
    DAILYLOGIN,
    KEYEVENT,
    DAILYOFFER,
    DAILYQUEST,
    ACHIEVEMENTS,
    IDLEEARNINGS,
}

/// <summary>What a feature waits for: a stage (numbered from 1) played, and a number of runs in all.</summary>
public sealed class FeatureData
{
    public int stage;
    public int cumAttempt;
}

/// <summary>When each feature opens. One without an entry never does.</summary>
public sealed class RemoteFeatureConfigData
{
    public Dictionary<FeatureType, FeatureData>? features;

    public bool IsUnlocked(FeatureType featureType)
    {
        var attempts = SaveLoadManager.instance.trackingEventData;
        if (
            features?.GetValueOrDefault(featureType) is not { } feature
            || attempts.GetTotalAttempts() < feature.cumAttempt
        )
            return false;

        var stageIndex = feature.stage - 1;
        return stageIndex < PlayerData.Current.lastUnlockedStage || attempts.GetStageAttempts(stageIndex) > 0;
    }
}
