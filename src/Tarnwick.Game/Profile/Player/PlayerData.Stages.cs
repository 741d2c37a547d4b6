namespace Tarnwick.Game;

// How far the player has come, and the spells that this has brought.
public sealed partial class PlayerData
{
    public const int WavesPerStage = BossesPerStage * WavesPerBoss;
    const string StartingSkill = "Frostbolt";

    int[] StageProgress => stageProgress ??= new int[StageCapacity];
    HashSet<string> UsedSkills => usedSkills ??= [StartingSkill];

    public int GetCurrentStageIndex() => currentStageIndex;

    public bool IsStageUnlocked(int stageId) => lastUnlockedStage >= stageId;

    public bool TryChangeCurrentStage(int stageIndex)
    {
        if (!IsStageUnlocked(stageIndex))
            return false;

        currentStageIndex = stageIndex;
        return true;
    }

    public int GetStageProgress(int stageIndex) => StageProgress.ElementAtOrDefault(stageIndex);

    /// <summary>Keeps the best result, and opens the next stage when this one has been cleared.</summary>
    public void UpdateStageProgress(int stageId, int progress)
    {
        if (stageId < 0 || stageId >= StageProgress.Length)
            return;

        StageProgress[stageId] = Math.Max(StageProgress[stageId], progress);
        if (progress >= WavesPerStage && lastUnlockedStage <= stageId)
            UnlockNextStage();
    }

    /// <summary>Saves the three records that it changes together, so that quitting cannot lose the stage's key.</summary>
    public void UnlockNextStage()
    {
        if (lastUnlockedStage + 1 >= Records.ChapterCount)
            return;

        lastLevelSucceed = true;
        showNewStagePopup = true;
        Records.metaChestData.ResetProgress();
        lastUnlockedStage++;
        if (newFeaturePopupIdleEarningsComplete)
            Records.idleEarningsSaveData.SaveStage();
        currentStageIndex = lastUnlockedStage;

        try
        {
            Records.trackingEventData.SendStageUnlockEvent(lastUnlockedStage);
            OnStageUnlocked?.Invoke();
        }
        finally
        {
            Save();
            Records.metaChestData.Save();
            Records.idleEarningsSaveData.Save();
        }
    }

    [Designed("Whether the current stage has walls, beside the overload for any stage.")]
    public bool HasWall() => HasWall(currentStageIndex);

    public bool HasWall(int stageIndex) => wallStages?.Contains(stageIndex) == true;

    public List<SkillType> GetUnlockedSkills() =>
        [.. Enumerable.Range(0, lastUnlockedStage + 1).SelectMany(GetStageSkills).Select(skill => skill.skillType)];

    public List<ItemSkill> GetStageSkills(int stageIndex) =>
        [
            .. Records
                .remoteSpellData.SpellsOf(stageIndex)
                .Select(type => new ItemSkill(type, isEvolved: false, isActive: true)),
            .. Records
                .remoteSpellData.EvolvesOf(stageIndex)
                .Select(type => new ItemSkill(type, isEvolved: true, isActive: true)),
        ];

    // Asked as an offer is drawn: the answer leaves the profile as it was, which a rehearsed run's offers must.
    public bool GetIsUsedSkill(string s) => usedSkills?.Contains(s) ?? s == StartingSkill;

    /// <summary>Saves the profile.</summary>
    public void SetUsedSkill(string s)
    {
        UsedSkills.Add(s);
        Save();
    }
}
