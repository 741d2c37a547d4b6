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

    /// <summary>
    /// Goes through the lists in their order, each to its end, and again while the last cycle had any popup in it.
    /// A popup stays on its list until the list has been gone through, so queuing it again meanwhile adds nothing.
    /// </summary>
    async Task TryShowPopups(CancellationToken token)
    {
        // Another request may be let through in the same frame, and take the turn first.
        while (!ready)
            await Wait.Until(() => ready, token);
        ready = false;
        int counted;
        do
        {
            counted = 0;
            var isOnStartPanel = IsOnStartPanel;
            foreach (var (type, needsStartPanel) in Order)
            {
                // Once a list has been held back for the player's leaving, the later ones wait with it.
                isOnStartPanel &= !needsStartPanel || IsOnStartPanel;
                if (!needsStartPanel || isOnStartPanel)
                    counted += await OpenAll(popups[(int)type], needsStartPanel, token);
            }
        } while (counted > 0);
        ready = true;
    }

    static bool IsOnStartPanel => NavMenuController.instance?.currentPanelIndex == MenuPanels.Start;

    /// <summary>Reads the list's length anew at each step, so that popups queued meanwhile are included.</summary>
    /// <returns>How many entries it came to.</returns>
    static async Task<int> OpenAll(List<CustomPopup> waiting, bool needsStartPanel, CancellationToken token)
    {
        var counted = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            counted++;
            if (!IsScreenFree)
            {
                await Wait.Until(static () => IsScreenFree, token);
                // A tutorial that held the input may have taken the player off the start panel.
                if (needsStartPanel && !IsOnStartPanel)
                {
                    waiting.RemoveRange(0, i);
                    return counted;
                }
            }
            waiting[i].Open();
        }
        waiting.Clear();
        return counted;
    }
}
