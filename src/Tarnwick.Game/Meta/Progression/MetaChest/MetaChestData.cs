using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>Turns the waves survived in runs into silver keys.</summary>
public sealed class MetaChestData
{
    public List<ItemKey>? keys;
    public int progress;
    public bool unlocked;

    /// <summary>The progress that the menu has shown so far.</summary>
    [JsonIgnore]
    public int lastProgress;

    /// <summary>The key count that the menu has shown so far.</summary>
    [JsonIgnore]
    public int lastKeys;

    static float Requirement => SaveLoadManager.instance.remoteConfigData.ChestRewardProgressRequirement;

    public void GainProgress(int waveProgress)
    {
        progress += waveProgress;
        var earned = EconomyMath.Trunc(progress / Requirement);
        if (earned > 0)
        {
            progress -= earned * EconomyMath.Trunc(Requirement);
            AddKeys(earned);
        }
        Save();
    }

    /// <summary>Opens the feature, with a first key.</summary>
    public void Unlock()
    {
        unlocked = true;
        GainProgress(EconomyMath.Trunc(Requirement));
    }

    /// <summary>Clearing a stage rounds the progress up to one key of that stage.</summary>
    public void ResetProgress()
    {
        progress = lastProgress = 0;
        AddKeys(1);
        Save();
    }

    public int GetTotalKeyCount() => keys?.Sum(key => key.amount) ?? 0;

    /// <summary>Hands over every key.</summary>
    public List<ItemKey> OpenChests()
    {
        var held = keys ?? [];
        keys = [];
        Save();
        return held;
    }

    public void FlowComplete() => (lastProgress, lastKeys) = (progress, GetTotalKeyCount());

    public float UnflowedProgressAmount() => Requirement * UnflowedKeyAmount() + progress - lastProgress;

    public int UnflowedKeyAmount() => GetTotalKeyCount() - lastKeys;

    public bool CanFlow() => UnflowedProgressAmount() > 0 || UnflowedKeyAmount() > 0;

    public void Save() => RecordStore.Write(SaveSuffix.metaChest, this);

    void AddKeys(int amount) =>
        (keys ??= []).Add(
            new()
            {
                subType = ItemKey.Silver,
                stageIndex = PlayerData.Current.lastUnlockedStage,
                amount = amount,
            }
        );
}
