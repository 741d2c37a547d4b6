namespace Tarnwick.Game;

/// <summary>The level-up offer: one set of cards for each level gained, all within one pause.</summary>
public sealed partial class OfferedSkills : UiBehaviour, IRunListener, IGameLevelListener
{
    const float OfferDelay = 1.15f;
    const string InterstitialPlacement = "after_level_up_interstitial";

    public static OfferedSkills instance
    {
        get => World.Sole<OfferedSkills>.Value!;
        set => World.Sole<OfferedSkills>.Value = value;
    }

    /// <summary>The set on the screen; empty once a card has been picked.</summary>
    public List<GameEntity> lastShownSkills = [];

    /// <summary>The one reroll of this pause has been used.</summary>
    public bool rerolled;

    /// <summary>The number of levels whose choice has been made.</summary>
    public int lastPlayerLevel;

    /// <summary>The hero's latest level.</summary>
    public int targetLevel;

    /// <summary>The offer holds a pause.</summary>
    public bool isOpen;

    SkillDraw _draw = null!;
    Tween? _scheduled;
    int lastInterstitialLevel;
    float lastInterstitialTime;
    bool isTutorial;
    bool playParticle;

    static GameContext Game => Contexts.sharedInstance.game;
    static RewardedAdData RerollVideos => PlayerData.Current.GetRewardedAdData(RewardedType.REROLL);

    bool HasPendingLevel => lastPlayerLevel < targetLevel;

    public void Listen(Contexts contexts) => contexts.game.playerEntity.AddGameLevelListener(this);

    public void OnLevel(GameEntity entity, int value)
    {
        if (value > targetLevel)
            StartRoutine(token => Announce(value, token));
    }

    public void CancelAndShow()
    {
        _scheduled?.Kill();
        _scheduled = Tween.After(OfferDelay, CheckInitial).For(this);
    }

    /// <summary>Opens if a choice is owed. A level gained as the offer opened has been served by it already.</summary>
    public void CheckInitial()
    {
        if (HasPendingLevel && !isOpen && !GameController.instance.restarting)
            ShowSkills();
    }

    /// <summary>Counts the choice that a card has just made.</summary>
    public void OnSkillTaken(OfferedSkillUI card)
    {
        lastPlayerLevel++;
        lastShownSkills = [];
        SelectSkillAnimation(card);
    }

    public void RerollToken()
    {
        if (!PlayerData.Current.TrySpendToken(ContextCategory.Reroll, TokenType.REROLL, 1))
            return;

        RerollReward();
        PlayerData.Current.Save();
    }

    /// <summary>A video closed early spends nothing, but the buttons stay dead until the next set.</summary>
    public void RerollAd()
    {
        if (RerollVideos.TryShowAd())
            rerollHolder.Interactable = false;
    }

    public void RerollReward()
    {
        // A card may have been taken while the video was starting.
        if (lastShownSkills.Count == 0)
            return;

        rerolled = true;
        _draw = new SkillDraw(Game);
        Open(_draw.GetSkills());
    }

    protected override void OnCreate() => instance = this;

    // The next run's offer is made only as it first opens; until then none is open.
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    async Task Announce(int level, CancellationToken token)
    {
        await Wait.Until(() => GameController.instance.ready, token);
        targetLevel = Math.Max(targetLevel, level);
        playParticle |= level - lastPlayerLevel >= 2;
        GameController.instance.levelUpEffect.Play();
        CancelAndShow();
    }

    /// <summary>False when nothing can be offered now; the levels then stay pending.</summary>
    bool ShowSkills()
    {
        if (Game.playerEntity is { isDead: true } or { isLevelupBlocked: true } || InGameUIManager.instance.gameover)
            return false;

        _draw = new SkillDraw(Game);
        if (_draw.IsEmpty)
            return false;

        Open(lastShownSkills.Count > 0 ? lastShownSkills : _draw.GetSkills());
        return true;
    }

    void Open(List<GameEntity> value)
    {
        lastShownSkills = value;
        if (!isOpen)
            GameController.instance.Pause();
        isOpen = true;
        isTutorial = SaveLoadManager.IsTutorialActive();

        FillCards(value);
        OpenAnimation();
    }

    void Close()
    {
        RewindAnimations();
        var wasLastChoice = !HasPendingLevel;
        if (!wasLastChoice && ShowSkills())
            return;

        ContinueGame(closed: wasLastChoice);
        holder.Active = rerolled = false;
    }

    void ContinueGame(bool closed)
    {
        if (closed && VeskaFramework.Settings.HasAdOnAfterLevelUp)
            RequestInterstitialIfDue();

        var run = GameController.instance;
        if (isTutorial && run.pauseCount == 1)
            run.Unpause();
        else
            run.UnPauseAfterTouch();
        isOpen = false;
    }

    void RequestInterstitialIfDue()
    {
        var (settings, now) = (VeskaFramework.Settings, Contexts.sharedInstance.gameState.time.value);
        if (
            lastPlayerLevel < lastInterstitialLevel + settings.AfterLevelUpInterstitialFrequencyByLevel
            && now < lastInterstitialTime + settings.AfterLevelUpInterstitialFrequencyBySeconds
        )
            return;

        VeskaFramework.ShowInterstitial(InterstitialPlacement, shouldCheckRating: true);
        (lastInterstitialLevel, lastInterstitialTime) = (lastPlayerLevel, now);
    }

    void SetRerollInitial()
    {
        var hasToken = PlayerData.Current.GetToken(TokenType.REROLL) > 0;
        var isAllowed =
            PlayerData.Current.lastUnlockedStage >= 1
            && !isTutorial
            && (hasToken || RerollVideos.IsAvailable())
            && _draw.HasSpare;

        rerollTween?.Kill();
        (rerollHolder.Interactable, rerollHolder.Alpha) = (false, 0);
        (tokenButton.Active, adButton.Active) = (hasToken, !hasToken);
        rerollHolder.Active = isAllowed && !rerolled;
    }
}
