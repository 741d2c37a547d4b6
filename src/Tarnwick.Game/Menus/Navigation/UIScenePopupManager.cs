namespace Tarnwick.Game;

public enum PopupType
{
    OfferMainScreen,
    PiggyBank,
    OfferAnywhere,
    DailyLogin,
    Continue,
    count,
}

/// <summary>Opens the popups that features raise by themselves: one at a time, and only after the menu's own first pass.</summary>
public sealed class UIScenePopupManager : Behaviour
{
    static readonly (PopupType Type, bool NeedsStartPanel)[] Order =
    [
        (PopupType.Continue, false),
        (PopupType.DailyLogin, true),
        (PopupType.OfferMainScreen, true),
        (PopupType.PiggyBank, true),
        (PopupType.OfferAnywhere, false),
    ];

    public static UIScenePopupManager instance = null!;

    readonly List<CustomPopup>[] popups = [.. Order.Select(_ => new List<CustomPopup>())];
    bool ready;

    // While the stage road, a tutorial or a celebration blocks input, a popup would cover it and could not be closed.
    static bool IsScreenFree => CustomPopup.count == 0 && !NavMenuController.instance!.IsInputBlocked();

    public void ShowPopup(CustomPopup popup, PopupType type)
    {
        var waiting = popups[(int)type];
        if (!waiting.Contains(popup))
            waiting.Add(popup);
        StartRoutine(TryShowPopups);
    }

    public void OnMainScreenEntered() => StartRoutine(TryShowPopups);

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => SceneTransitionManager.SceneReady += OnSceneReady;

    protected override void OnDisable() => SceneTransitionManager.SceneReady -= OnSceneReady;

    // Popups that were open when the last scene went never closed. Those of this one may be open already.
    static void Recount() => CustomPopup.count = Scenes.FindAll<CustomPopup>().Count(popup => popup.IsCounted);

    void OnSceneReady() => StartRoutine(Initialize);

    async Task Initialize(CancellationToken token)
    {
        Recount();
        await Wait.Until(() => NavMenuController.instance is { popupsShown: true }, token);
        ready = true;
        await TryShowPopups(token);
    }

    async Task TryShowPopups(CancellationToken token)
    {
        // Another request may be let through in the same frame, and take the turn first.
        while (!ready)
            await Wait.Until(() => ready, token);
        ready = false;
        while (NextWaiting() is { } waiting)
        {
            // The player may have left the start panel by the time the screen is free, so choose again then.
            if (!IsScreenFree)
            {
                await Wait.Until(static () => IsScreenFree, token);
                continue;
            }
            waiting[0].Open();
            waiting.RemoveAt(0);
        }
        ready = true;
    }

    List<CustomPopup>? NextWaiting()
    {
        var isOnStartPanel = NavMenuController.instance?.currentPanelIndex == MenuPanels.Start;
        foreach (var (type, needsStartPanel) in Order)
            if (popups[(int)type].Count > 0 && (isOnStartPanel || !needsStartPanel))
                return popups[(int)type];
        return null;
    }
}
