/*
 * SendGdprRequest finds out whether consent applies and must run before Init, since
 * IsGdprApplicable starts false and Init would then show no dialog. Init either shows the popup or
 * reports the stored flags. A closed popup comes back through OnPopupClosed, which stores the
 * answer, reports it through SetConsentState and then completes the task Init waits on. The flags
 * are kept in Prefs, while IsGdprApplicable lives only in this object.
 */
namespace Tarnwick.Game;

/// <summary>Finds out whether the player must be asked for data-protection consent, asks, and keeps the answer.</summary>
public sealed class VeskaGDPRService(SignalBus signalBus, VeskaPopupHandler popupHandler)
{
    const string TAG = "VeskaGDPRService";
    const string EU_QUERY_URL = LocalServer.Address + AdConsentRoute.Path;
    const string GdprAdsConsentSaveKey = "Veska.GDPRConsent.Ads";
    const string GdprAnalyticsConsentSaveKey = "Veska.GDPRConsent.Analytics";
    const string GdprShownSaveKey = "Veska.GDPRConsent.IsShown";
    const string RegionMarker = "is_request_in_eea_or_unknown\":";
    const float RequestTimeoutSeconds = 3;

    /// <summary>
    /// Cleared after its first use; from then on SetConsentState turns to _onConsentUpdated.
    /// </summary>
    Action<GdprConsent>? _onConsentGiven;
    Action<GdprConsent>? _onConsentUpdated;
    /// <summary>
    /// Non-null only while a dialog is waiting for its answer.
    /// </summary>
    TaskCompletionSource? _dialogClosed;

    /// <summary>False until <see cref="SendGdprRequest"/> has said otherwise.</summary>
    public bool IsGdprApplicable { get; private set; }

    public bool IsGdprShown
    {
        get => ReadFlag(GdprShownSaveKey);
        set => WriteFlag(GdprShownSaveKey, value);
    }

    public bool IsAdsConsentGiven
    {
        get => ReadFlag(GdprAdsConsentSaveKey);
        set => WriteFlag(GdprAdsConsentSaveKey, value);
    }

    public bool IsAnalyticsConsentGiven
    {
        get => ReadFlag(GdprAnalyticsConsentSaveKey);
        set => WriteFlag(GdprAnalyticsConsentSaveKey, value);
    }

    /// <summary>The first answer goes to the first callback, every later one to the second.</summary>
    [Designed("The consent service's surface; the start-up reports a fixed consent record of its own.")]
    public async Task Init(Action<GdprConsent>? onConsentGiven, Action<GdprConsent>? onConsentUpdated)
    {
        _onConsentGiven = onConsentGiven;
        _onConsentUpdated = onConsentUpdated;
        if (IsGdprApplicable && !IsGdprShown)
        {
            DebugLog("User is applicable for GDPR. Need to get consent. Showing Consent Popup.");
            await ShowConsentDialog();
            return;
        }

        // Writes the stored flags back unchanged; the point is the report to the callback.
        SetConsentState(IsAdsConsentGiven, IsAnalyticsConsentGiven);
        DebugLog(
            IsGdprShown
                ? "User was applicable for GDPR & already shown Consent Popup."
                : "User is not Applicable for GDPR."
        );
    }

    [Designed("The consent service's surface; the start-up reports a fixed consent record of its own.")]
    public async Task SendGdprRequest()
    {
        var request = Http.Get(EU_QUERY_URL);
        if (!await request.Within(RequestTimeoutSeconds, scaled: true))
        {
            Log.Info($"[VeskaFramework] GDPR request exception: {new TimeoutException()}");
            // A time-out settles it as not applicable, while a failed response below leaves the
            // earlier value alone.
            IsGdprApplicable = false;
            return;
        }

        var response = await request;
        Log.Info("[VeskaFramework] GDPR request response: " + (response.IsSuccess ? response.Text : response.Error));
        if (response.IsSuccess)
            IsGdprApplicable = SaysApplicable(response.Text);
    }

    /// <summary>Anything short of a plain "false" counts as yes.</summary>
    public static bool SaysApplicable(string response)
    {
        // The marker followed by " false" gives false; followed by "true", or missing altogether
        // (at is -1), it gives true.
        var at = response.IndexOf(RegionMarker, StringComparison.Ordinal);
        return at < 0 || !response.AsSpan(at + RegionMarker.Length).TrimStart().StartsWith("false");
    }

    public Task ShowConsentDialog()
    {
        // A second call while a dialog is open gets the same task.
        _dialogClosed ??= new();
        popupHandler.Show<PopupGDPR>(0);
        signalBus.Subscribe<VeskaPopupOnCloseSignal>(OnPopupClosed);
        return _dialogClosed.Task;
    }

    public void SetConsentState(bool adsConsent, bool analyticsConsent)
    {
        IsAdsConsentGiven = adsConsent;
        IsAnalyticsConsentGiven = analyticsConsent;
        GdprConsent consent = new(IsGdprApplicable, IsGdprShown, IsAdsConsentGiven, IsAnalyticsConsentGiven);
        // If Init was given no first callback, the first answer goes to the second.
        if (_onConsentGiven != null)
            _onConsentGiven(consent);
        else
            _onConsentUpdated?.Invoke(consent);
        _onConsentGiven = null;
    }

    void OnPopupClosed(VeskaPopupOnCloseSignal signal)
    {
        // Signals about other popups are ignored.
        if (signal.VeskaPopup is not PopupGDPR popup)
            return;

        // The field is cleared first, so code resumed by SetResult can open a new dialog with a
        // task of its own. IsGdprShown is set before the report, so the record already says Shown.
        // The popup's one answer serves for both ads and analytics.
        var waiting = _dialogClosed;
        _dialogClosed = null;
        IsGdprShown = true;
        SetConsentState(popup.isConsentGiven, popup.isConsentGiven);
        waiting?.SetResult();
    }

    /// <summary>
    /// Only 1 reads as true; any other number counts as false.
    /// </summary>
    static bool ReadFlag(string key) => Prefs.GetInt(key) == 1;

    static void WriteFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static void DebugLog(string message) => VeskaLog.Log(TAG, message);

    /// <summary>What the player has agreed to.</summary>
    public sealed record GdprConsent(
        bool IsGdprApplicable,
        bool IsGdprShown,
        bool IsAdsConsentGiven,
        bool IsAnalyticsConsentGiven
    )
    {
        public override string ToString() =>
            $"Applicable: {IsGdprApplicable}, Shown: {IsGdprShown}, Ads: {IsAdsConsentGiven}, Analytics: {IsAnalyticsConsentGiven}";
    }
}
