/*
 * Keeps the queue of triggered offers and prepares one popup at a time. Scene loads and shortages
 * lead to OnTriggered, which queues the offers that accept the trigger; TryShowOffer takes the
 * first whose bundles are present, ShowOffer guards the preparation with showLock, and QueuePopup
 * builds the popup and passes it to UIScenePopupManager. The icon routines wait on the same lock.
 * Shortage flags collect until OnUpdate finds the menu without open popups.
 */
namespace Tarnwick.Game;

/// <summary>Turns what happens in the game into offers: it fires the triggers, queues by priority and prepares the popups.</summary>
public sealed partial class OfferPopupManager : Behaviour
{
    public static OfferPopupManager instance = null!;
    public static bool gameStarted;
    public static bool lastGameSuccess;
    public static bool lastGameFail;

    /// <summary>Highest priority first.</summary>
    public readonly List<OfferData> triggeredOffers = [];

    /// <summary>
    /// Held from ShowOffer until QueuePopup has ended, even when that ends in an exception.
    /// </summary>
    bool showLock;
    bool notEnoughGold;
    bool notEnoughGem;
    bool notEnoughEnergy;
    /// <summary>
    /// Set by a shortage of any item type, also one without a flag of its own, and makes OnUpdate
    /// call OnLastPopupClosed once.
    /// </summary>
    bool notEnoughLock;

    public static Dictionary<string, OfferData> GetOffers() => SaveLoadManager.instance.offersData.GetOffers();

    public static bool IsInMenu() => NavMenuController.instance.Exists();

    public static bool IsInMainScreen() =>
        IsInMenu() && NavMenuController.instance!.currentPanelIndex == MenuPanels.Start;

    /// <summary>
    /// The icon's bundle is not required: LoadIcon gives null when it is absent.
    /// </summary>
    public static bool IsOfferReady(OfferData offerData) =>
        IsHere(offerData.PrefabId) && IsHere(offerData.BackgroundId);

    public void OnTriggered(OfferTriggerType type, bool dontShow = false)
    {
        foreach (var offer in GetOffers().Values.Where(offer => offer.CanBeShown(type)))
            InsertSorted(offer);
        if (!dontShow)
            TryShowOffer();
    }

    public void InsertSorted(OfferData newData)
    {
        if (triggeredOffers.Contains(newData))
            return;

        // The strict comparison keeps equal priorities in order of arrival: a new 5 put into 9, 5,
        // 3 lands at index 2, before the 3. When nothing queued is lower, FindIndex gives -1 and
        // the offer goes last.
        var place = triggeredOffers.FindIndex(queued => queued.Priority < newData.Priority);
        triggeredOffers.Insert(place < 0 ? triggeredOffers.Count : place, newData);
    }

    /// <summary>An offer that meets another's preparation leaves the queue all the same, until its next trigger.</summary>
    public void TryShowOffer()
    {
        // Offers that are not ready are passed over and stay queued, so one of lower priority can
        // be shown before them.
        if (!IsInMenu() || triggeredOffers.Find(IsOfferReady) is not { } offer)
            return;

        ShowOffer(offer);
        if (offer.ClearAllQueuesWhenShown)
            triggeredOffers.Clear();
        else
            triggeredOffers.Remove(offer);
    }

    public bool CanShow(OfferData offerData) =>
        !showLock && IsOfferReady(offerData) && !offerData.popup.Exists() && !offerData.IsOnCooldown();

    public void ShowOffer(OfferData offerData)
    {
        if (!CanShow(offerData))
            return;

        // Taken before the routine starts, so another ShowOffer in the same frame is already
        // turned away.
        showLock = true;
        StartRoutine(async _ =>
        {
            try
            {
                await QueuePopup(offerData);
            }
            finally
            {
                showLock = false;
            }
        });
    }

    public void OnMainScreenEntered() => TryShowOffer();

    public void OnLastPopupClosed()
    {
        // Each shortage only queues here, so that the single TryShowOffer at the end chooses by
        // priority among all of them.
        if (notEnoughGem)
            OnTriggered(OfferTriggerType.NotEnoughGem, dontShow: true);
        if (notEnoughEnergy)
            OnTriggered(OfferTriggerType.NotEnoughEnergy, dontShow: true);
        if (notEnoughGold)
            OnTriggered(OfferTriggerType.NotEnoughGold, dontShow: true);
        notEnoughGem = notEnoughEnergy = notEnoughGold = false;
        TryShowOffer();
    }

    protected override void OnCreate() => this.PersistAsSole(ref instance);

    protected override void OnEnable()
    {
        SceneTransitionManager.SceneReady += OnSceneLoaded;
        PlayerData.OnNotEnough += OnNotEnough;
    }

    protected override void OnDisable()
    {
        SceneTransitionManager.SceneReady -= OnSceneLoaded;
        PlayerData.OnNotEnough -= OnNotEnough;
    }

    // A shortage opens the shop first; its offer waits until the player has backed out of everything.
    protected override void OnUpdate()
    {
        if (!notEnoughLock || CustomPopup.count > 0 || !IsInMenu())
            return;

        notEnoughLock = false;
        OnLastPopupClosed();
    }

    static bool IsHere(string? bundle) => bundle != null && !AssetBundleService.IsBundleRequiresDownload(bundle);

    static async Task<Sprite?> LoadIcon(string? iconId) =>
        IsHere(iconId) ? await AssetBundleService.GetSprite(iconId!) : null;

    static async Task QueuePopup(OfferData offer)
    {
        var menu = NavMenuController.instance;
        // Looked up before anything is instantiated, so this early return leaves nothing to clean
        // up.
        if (RewardBundles.Find(offer.OfferID) is not { } reward)
        {
            Log.Error($"The offer \"{offer.OfferID}\" has no reward bundle of that id.");
            return;
        }

        var copy = await AssetBundleService.InstantiatePrefab(offer.PrefabId!);
        var background = await AssetBundleService.GetSprite(offer.BackgroundId!);
        var iconSprite = await LoadIcon(offer.IconId);
        // The menu may have closed during the awaits; a copy without its menu is destroyed instead
        // of being left behind.
        if (!menu.Exists() || !copy.Exists())
        {
            copy.Destroy();
            return;
        }

        // In the menu's scene, a popup that never had its turn goes when the menu does.
        copy.MoveTo(menu.Owner.Scene!);
        offer.popup = copy.Require<OfferPopup>();
        offer.popup.Initialize(offer, reward, background, iconSprite);
        UIScenePopupManager.instance.ShowPopup(
            offer.popup,
            offer.OnlyShowOnMainScreen ? PopupType.OfferMainScreen : PopupType.OfferAnywhere
        );
    }

    void OnSceneLoaded()
    {
        // A scene without the menu clears both outcomes, so what the next menu load reads was set
        // after this point.
        if (!IsInMenu())
        {
            lastGameSuccess = lastGameFail = false;
            return;
        }

        CreateAvailableIcons();
        if (lastGameSuccess)
            OnTriggered(OfferTriggerType.GameplaySuccess);
        if (lastGameFail)
            OnTriggered(OfferTriggerType.GameplayFail);
        // The flag is static and outlives the scene, so later menu loads skip GameStart.
        if (!gameStarted)
        {
            gameStarted = true;
            OnTriggered(OfferTriggerType.GameStart);
        }

        OnTriggered(OfferTriggerType.MainMenuEnter);
        TryShowOffer();
    }

    void OnNotEnough(ItemType type)
    {
        notEnoughLock = true;
        // The |= keeps earlier shortages: Gold followed by Gem leaves both flags set until
        // OnLastPopupClosed clears them.
        notEnoughGold |= type == ItemType.Gold;
        notEnoughGem |= type == ItemType.Gem;
        notEnoughEnergy |= type == ItemType.Energy;
    }
}
