/*
 * Sizes and places the menu's panels on one strip, decides which are locked, and slides the strip
 * to the chosen one. A tab press or a finished swipe goes to ChangePanel, which swaps the active
 * panel and starts the slide; OnArrived then sets ready again. The swipe code moves the same strip
 * by hand and shares currentPanelIndex, screenWidth and the two tweens. OnStart needs the panels
 * and the bar already built, and runs Setup before the popup pass; a new width runs Setup again,
 * while an unlock repeats only the placing.
 */
namespace Tarnwick.Game;

/// <summary>The menu: five panels on a strip that is swiped, or steered from the bar. Its other sides are in the files beside it.</summary>
public sealed partial class NavMenuController : UiBehaviour
{
    const float panelPadding = 12;
    const float StripSeconds = 0.7f;
    /// <summary>
    /// Only fills in the number in the lock's text. The lock itself follows
    /// IsPermanentUpgradeFeatureUnlocked, so a change here does not move the unlock.
    /// </summary>
    const int UpgradesLevel = 2;
    const int FramesPerSecond = 60;

    public static NavMenuController? instance;

    /// <summary>The strip that carries the panels.</summary>
    public UiRect contentRt = null!;
    public List<CustomPanel> panelList = [];

    public UiRect shopLockObject = null!;
    public UiRect inventoryLockObject = null!;
    public UiRect upgradeLockObject = null!;
    public UiRect upgradePanelLockObject = null!;
    public UiText upgradeLockText = null!;

    /// <summary>The column that offers add their icons to.</summary>
    public UiRect rightButtonContainer = null!;
    public UiRect battleIconTransform = null!;

    public int currentPanelIndex = MenuPanels.Start;

    /// <summary>False while a change of panel is under way.</summary>
    public bool ready;

    bool setupComplete;
    bool sceneReady;
    float screenWidth;
    Tween? horizontalSwipeTween;
    Tween? highlightTween;

    public UiRect canvasRt => Widget;
    public CustomPanel CurrentPanel => panelList[currentPanelIndex];

    static PlayerData Player => PlayerData.Current;
    static SaveLoadManager Records => SaveLoadManager.instance;

    /// <summary>
    /// Padding lies only between panels, one gap fewer than there are panels: five at a width of
    /// 1000 make 5 * 1000 + 12 * 4 = 5048.
    /// </summary>
    float contentWidth => screenWidth * MenuPanels.Count + panelPadding * (MenuPanels.Count - 1);

    /// <summary>
    /// An index off either end counts as locked, so ChangePanel ignores it.
    /// </summary>
    public static bool IsPanelLocked(int index) =>
        index switch
        {
            MenuPanels.Store => !Player.newFeaturePopupShopComplete,
            MenuPanels.Character => !Player.newFeaturePopupInventoryComplete,
            MenuPanels.Upgrades => !Player.newFeaturePopupUpgradesComplete,
            _ => index is < 0 or >= MenuPanels.Count,
        };

    /// <summary>A panel's slot on the strip: the outer ones move in, so that a locked panel leaves no gap.</summary>
    public static int GetModifiedPanelIndex(int index) =>
        index switch
        {
            MenuPanels.Store when IsPanelLocked(MenuPanels.Character) => MenuPanels.Character,
            MenuPanels.Settings when IsPanelLocked(MenuPanels.Upgrades) => MenuPanels.Upgrades,
            _ => index,
        };

    [Designed("The menu's surface: the panel on screen.")]
    public int GetCurrentPanelIndex() => currentPanelIndex;

    public string GetCurrentPanelName() => MenuPanels.NameOf(currentPanelIndex);

    [Designed("The menu's surface: the height it lays its panels out in.")]
    public float GetScreenHeight() => canvasRt.Height;

    public bool IsSceneReady() => sceneReady;

    public void ChangePanel(int index)
    {
        if (IsPanelLocked(index))
            return;
        if (index == currentPanelIndex)
        {
            CurrentPanel.RepositionScroll();
            return;
        }
        ready = false;
        CurrentPanel.Deactivate();
        // Deactivate must come before this and Activate after it, since CurrentPanel is looked up
        // through the index on each use.
        currentPanelIndex = index;
        Records.trackingEventData.SendScreenEnterEvent(GetCurrentPanelName());
        CurrentPanel.Activate(init: false);
        ArrangeBar(BarSeconds);
        SlideToCurrentPanel();
    }

    /// <summary>
    /// All three lock updates place the whole strip anew, because an unlock can move a neighbour:
    /// with Character locked, Store sits in Character's slot, and moves out once Character opens.
    /// </summary>
    public void UpdateUpgradeLock() => UpdatePanelPositions();

    public void UpdateShopLock() => UpdatePanelPositions();

    public void UpdateInventoryLock() => UpdatePanelPositions();

    public void UpdateUpgradeLockText()
    {
        if (!Player.IsPermanentUpgradeFeatureUnlocked())
            upgradeLockText.Text = LanguageManager.Format("ui_reachLevel", UpgradesLevel);
    }

    public void OnNightGuardAdCompleted() => nightGuardPopup.Claim();

    protected override void OnCreate()
    {
        instance = this;
        popupsShown = false;
        App.TargetFrameRate = FramesPerSecond;
    }

    protected override void OnEnable()
    {
        // These events are static and would go on calling a disabled menu, so whatever is added
        // here must be taken off in OnDisable.
        PlayerData.OnGoldSpent += OnGoldSpent;
        PlayerData.OnGemSpent += OnGemSpent;
        PlayerData.OnEnergyGained += OnEnergyChanged;
        PlayerData.OnEnergySpent += OnEnergyChanged;
        PlayerData.OnXPGained += OnXpGained;
        PlayerData.OnLevelUp += OnLevelUp;
        PlayerData.OnStageUnlocked += OnStageUnlocked;
        SceneTransitionManager.SceneReady += OnSceneReady;
        TutorialManager.OnTutorialStart += CloseAllPopups;
    }

    protected override void OnDisable()
    {
        PlayerData.OnGoldSpent -= OnGoldSpent;
        PlayerData.OnGemSpent -= OnGemSpent;
        PlayerData.OnEnergyGained -= OnEnergyChanged;
        PlayerData.OnEnergySpent -= OnEnergyChanged;
        PlayerData.OnXPGained -= OnXpGained;
        PlayerData.OnLevelUp -= OnLevelUp;
        PlayerData.OnStageUnlocked -= OnStageUnlocked;
        SceneTransitionManager.SceneReady -= OnSceneReady;
        TutorialManager.OnTutorialStart -= CloseAllPopups;
        setupComplete = false;
    }

    protected override void OnStart()
    {
        Clock.Scale = 1;
        App.TargetFrameRate = FramesPerSecond;
        Setup();
        CheckFlow();
        UpdateHeader();
        CanShowNewFeatures();
        // Started even with nothing to show: the end of the pass sets popupsShown, which the
        // pointing hands wait for.
        ShowAllPopups();
        ready = true;
        VeskaFramework.ReadyToShowRating(Player.lastLevelSucceed);
    }

    protected override void OnResized()
    {
        if (setupComplete && canvasRt.Width != screenWidth)
            Setup();
    }

    void OnSceneReady() => sceneReady = true;

    void Setup()
    {
        // Comes first, because contentWidth and StripPosition are worked out from it.
        screenWidth = canvasRt.Width;
        contentRt.Width = contentWidth;
        UpdatePanelPositions();
        ResetBar();
        UpdateUpgradeLockText();
        setupComplete = true;
        NotificationManager.instance.ResetHighlights();
    }

    void UpdatePanelPositions()
    {
        foreach (var (index, panel) in panelList.Index())
        {
            // Switched on even when locked, so that each panel is placed and initialised; the end
            // of the loop hides the locked ones again.
            panel.Owner.Active = true;
            // The slot's strip position with its sign turned, so the two cancel out when the strip
            // stands there. At a width of 1000, slot 1 puts the strip at 2024 - 1012 = 1012 and
            // the panel at -1012.
            panel.Widget.AnchoredPosition = new Vec2(-StripPosition(index), 0);
            panel.Widget.Width = screenWidth;
            panel.Activate(init: true);
            if (index != currentPanelIndex)
                panel.Deactivate();
            panel.Owner.Active = !IsPanelLocked(index);
        }
        ShowLocks();

        // An unlock can move the current panel to another slot.
        if (horizontalSwipeTween is { IsPlaying: true })
            SlideToCurrentPanel();
        else if (!swipeStarted)
            contentRt.AnchoredX = StripPosition(currentPanelIndex);
    }

    void ShowLocks()
    {
        // Upgrades goes by two tests: this one governs the covers and the scrolling, while
        // IsPanelLocked, which asks whether the announcement is complete, governs whether the
        // panel can be opened.
        var upgradesLocked = !Player.IsPermanentUpgradeFeatureUnlocked();
        upgradeLockObject.Active = upgradePanelLockObject.Active = upgradesLocked;
        panelList[MenuPanels.Upgrades].scrollable = !upgradesLocked;
        shopLockObject.Active = IsPanelLocked(MenuPanels.Store);
        inventoryLockObject.Active = IsPanelLocked(MenuPanels.Character);
    }

    /// <summary>Where the strip stands while a panel is in the middle of the screen.</summary>
    float StripPosition(int index) =>
        (contentWidth - screenWidth) / 2 - (screenWidth + panelPadding) * GetModifiedPanelIndex(index);

    void SlideToCurrentPanel()
    {
        // Earlier slides are dropped first, or two tweens would write the same AnchoredX. A swipe
        // that changes panel slides twice in a row, from ChangePanel and from EndSwipe, and the
        // second replaces the first.
        StopSliding();
        highlightTween = activeHighlightRt.SlideXTo(IconPosition(currentPanelIndex), StripSeconds).Eased(Ease.OutExpo);
        horizontalSwipeTween = contentRt
            .SlideXTo(StripPosition(currentPanelIndex), StripSeconds)
            .Eased(Ease.OutExpo)
            .OnComplete(OnArrived);
    }

    void StopSliding()
    {
        horizontalSwipeTween?.Kill();
        highlightTween?.Kill();
    }

    void OnArrived()
    {
        // Also reached when a short swipe slides back to where it began, so both managers can be
        // told of the main screen again without a change of panel.
        if (currentPanelIndex == MenuPanels.Start)
        {
            OfferPopupManager.instance.OnMainScreenEntered();
            UIScenePopupManager.instance.OnMainScreenEntered();
        }
        ready = true;
    }
}
