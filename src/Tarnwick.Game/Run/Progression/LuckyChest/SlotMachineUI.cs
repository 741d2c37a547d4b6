namespace Tarnwick.Game;

/// <summary>Opens the chests that the hero collects, one at a time. The prizes are granted before they are shown.</summary>
public sealed partial class SlotMachineUI : UiBehaviour, IRunListener, IAnyChestListener, IGameDestroyedListener
{
    const float ReelStagger = 0.4f;
    const float SkipStagger = 0.1f;

    enum Phase
    {
        Ready,
        Spinning,
        Cards,
    }

    public SlotReel[] slots = [];
    public UiButton button = null!;

    /// <summary>For each chest that waits, whether it holds at least two skills. Each holds a pause of its own.</summary>
    readonly Queue<bool> _waiting = new();

    Phase state;
    List<int> selectedSkillIds = [];
    Dictionary<int, int> skillIdLevelDict = [];

    /// <summary>The gold reels' amounts, from the top down.</summary>
    Queue<float> goldShares = [];
    int finishedSpinsCount;
    int finishedInfosCount;

    public bool hasLuckyChestRewards => _waiting.Count > 0;

    public bool min2SkillChest => _waiting.TryPeek(out var atLeastTwo) && atLeastTwo;

    /// <summary>In the order in which they will open.</summary>
    public IEnumerable<bool> ChestsWaiting => _waiting;

    public bool IsOpen => holder.Active;

    static GameContext Game => Contexts.sharedInstance.game;
    static float ChestGold => SaveLoadManager.instance.remoteConfigData.gameplayChestGoldEarnings;

    bool CanOpen =>
        !IsOpen
        && !OfferedSkills.instance.isOpen
        && InGameUIManager.instance is { gameover: false, reviveUI.popup.isOpen: false, pauseUI.IsOpen: false };

    public void Listen(Contexts contexts) => contexts.game.CreateEntity().AddAnyChestListener(this);

    public void OnAnyChest(GameEntity entity) => entity.AddGameDestroyedListener(this);

    /// <summary>The chest has reached the hero.</summary>
    public void OnDestroyed(GameEntity entity)
    {
        AddChest(entity.isMin2SkillChest);
        Claim();
    }

    /// <summary>On its own, for a chest that a saved run had not opened yet.</summary>
    public void AddChest(bool atLeastTwoSkills) => _waiting.Enqueue(atLeastTwoSkills);

    /// <summary>Opens the chests that a saved run had not opened yet, each holding a pause of its own.</summary>
    public void CheckInitial()
    {
        for (var chest = 0; chest < _waiting.Count; chest++)
            Claim();
    }

    /// <summary>For each skill won, how many of its levels no card has shown yet.</summary>
    public Dictionary<int, int> GetSkillIdLevelDict() => skillIdLevelDict;

    public void Click()
    {
        button.Enabled = false;
        if (state == Phase.Ready)
            Spin();
        else if (state == Phase.Spinning)
            Skip();
        else
            Close();
    }

    public void SlotSpinFinished()
    {
        if (++finishedSpinsCount == slots.Length)
            Celebrate();
    }

    public void InfoFinished()
    {
        if (++finishedInfosCount < slots.Length)
            return;

        state = Phase.Cards;
        continueGroup.FadeTo(1, 0.2f).Unscaled().OnComplete(EnableButton);
    }

    void Claim()
    {
        GameController.instance.Pause();
        StartRoutine(TryOpen);
    }

    async Task TryOpen(CancellationToken token)
    {
        // Checked again, since another chest's wait can end in the same frame.
        do await Wait.Until(() => CanOpen, token);
        while (!CanOpen);

        GainRewards(_waiting.Dequeue());
        Open();
    }

    void GainRewards(bool atLeastTwoSkills)
    {
        selectedSkillIds = LuckyChestRoll.SelectSkills(Game, atLeastTwoSkills);
        skillIdLevelDict = selectedSkillIds.Where(id => id != LuckyChestRoll.Gold).CountBy(id => id).ToDictionary();
        var hasGold = false;
        foreach (var id in selectedSkillIds)
        {
            if (id == LuckyChestRoll.Gold)
            {
                hasGold = true;
                continue;
            }

            // One level at a time, as a card would give it.
            var skill = Game.GetEntityWithId(id)!;
            skill.ReplaceLevel(skill.level.value + 1);
        }

        if (!hasGold)
            return;
        var run = Contexts.sharedInstance.gameState;
        run.ReplaceGoldCollected(run.goldCollected.value + (int)ChestGold);
    }

    void Spin()
    {
        state = Phase.Spinning;
        goldShares = LuckyChestRoll.SplitGold(ChestGold, selectedSkillIds.Count(id => id == LuckyChestRoll.Gold));
        PlaySpin(onPulled: AssignReels);
    }

    void AssignReels()
    {
        foreach (var (i, slot) in slots.Index())
        {
            var id = Rng.Pick(selectedSkillIds);
            selectedSkillIds.Remove(id);
            slot.SpinAnimation(ReelStagger * i, id, id == LuckyChestRoll.Gold ? goldShares.Dequeue() : 0);
        }
    }

    void Skip()
    {
        foreach (var (i, slot) in slots.Index())
            slot.CompleteSpinSequence(SkipStagger * i);
    }

    void Close() => mainGroup.FadeTo(0, 0.2f).Unscaled().OnComplete(Release);

    void Release()
    {
        RewindAnimations();
        (finishedSpinsCount, finishedInfosCount, state) = (0, 0, Phase.Ready);
        holder.Active = false;
        GameController.instance.UnPauseAfterTouch();
        InGameUIManager.instance.UpdateGoldText(true);
    }

    void EnableButton() => button.Enabled = true;
}
