/*
 * Opens popups on one canvas and keeps a list of those not yet closed. Show composes a popup
 * through the factory, lists it, and starts its animation after an optional delay. A popup's Close
 * fires VeskaPopupOnCloseSignal, and the handler drops the popup from the list in response.
 */
namespace Tarnwick.Game;

/// <summary>Opens the framework's popups by their class and knows which are open.</summary>
public sealed class VeskaPopupHandler(
    SignalBus signalBus,
    VeskaPopupHandler.Settings settings,
    VeskaPopupFactory factory
)
{
    const float OpeningSeconds = 0.25f;

    readonly List<VeskaPopup> _activePopups = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<VeskaPopup> activePopups
    {
        get
        {
            // One that went down with its parent never signalled.
            _activePopups.RemoveAll(popup => popup.IsDestroyed);
            return _activePopups;
        }
    }

    public void Show<T>(float delay = 0)
        where T : VeskaPopup
    {
        // Compares the exact class, so a template for a derived popup is not found. Null entries
        // in the list are skipped.
        if (settings.popupTemplates.Find(template => template?.PopupType == typeof(T)) is { } found)
            Show(found, delay);
        else
            Log.Error("Popup can not be found on PopupManager List. Please add prefab to list on PopupManager");
    }

    public void Show(VeskaPopupTemplate template, float delay = 0)
    {
        var popup = factory.Create(template);
        popup.Owner.Parent = settings.transform;
        // Listed before its delay runs out, so a waiting popup already counts as open and can be
        // hidden.
        _activePopups.Add(popup);
        signalBus.Subscribe<VeskaPopupOnCloseSignal>(OnVeskaPopupOnCloseSignal);
        StartAnimation(popup, delay).Forget();
    }

    /// <returns>False when no popup of that class is open.</returns>
    [Designed("The popup handler's surface: closes the first open popup of a class.")]
    public bool Hide<T>()
        where T : VeskaPopup
    {
        var popup = activePopups.FirstOrDefault(open => open.GetType() == typeof(T));
        popup?.Close();
        return popup != null;
    }

    public void CloseAllPopups()
    {
        // Newest first, over a copy, because closing a popup removes it from the list being read.
        foreach (var popup in activePopups.Reverse().ToList())
            popup.Close();
    }

    /// <summary>
    /// With no delay nothing is awaited, so the popup is active and animating before Show returns.
    /// </summary>
    async Task StartAnimation(VeskaPopup popup, float delay)
    {
        if (delay > 0)
            await Wait.Seconds(delay, popup.Lifetime);
        popup.Owner.Active = true;
        popup.Owner.Parent = settings.transform;
        popup.Owner.LocalPosition = Vec3.Zero;
        popup.Show(OpeningSeconds);
    }

    void OnVeskaPopupOnCloseSignal(VeskaPopupOnCloseSignal signal)
    {
        _activePopups.Remove(signal.VeskaPopup);
        // The subscription lasts only while popups are listed; the next Show subscribes again.
        if (_activePopups.Count == 0)
            signalBus.Unsubscribe<VeskaPopupOnCloseSignal>(OnVeskaPopupOnCloseSignal);
    }

    /// <summary>The popups that can be shown, and the canvas that they open on.</summary>
    public sealed class Settings
    {
        public required SceneObject transform;
        public List<VeskaPopupTemplate?> popupTemplates = [];
    }
}
