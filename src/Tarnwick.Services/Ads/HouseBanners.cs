/*
 * Runs one banner as a loop that Create starts and Destroy cancels. Each pass asks the ads link
 * for a problem, keeps the answer in _isLoaded, raises Loaded or LoadFailed, and waits for the
 * next pass. The banner is drawn only while it is both loaded and wanted, so a method that changes
 * either flag must end in a redraw. The flags belong to the object and not to an ad unit, whose
 * name serves only for the checks and the payment.
 */
namespace Tarnwick.Services;

/// <summary>The mediation's banner: loads when created, and again every half minute while it refreshes itself.</summary>
sealed class HouseBanners(PayImpression pay) : IMediatedBanners
{
    const float RefreshSeconds = 30;

    CancellationTokenSource? _life;
    Color _background = Color.Clear;
    bool _refreshes = true;
    bool _isLoaded;
    bool _isShown;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    /// <summary>Never raised: a tip leads nowhere.</summary>
    public event Action? Clicked
    {
        add { }
        remove { }
    }

    public float AdaptiveHeight => HouseAds.BannerHeight;
    public float ScreenDensity => 1;

    public void Create(string adUnit)
    {
        // A unit without a name is none: a network serves nothing for it.
        if (_life != null || adUnit.Length == 0)
            return;

        _life = new();
        KeepLoaded(adUnit, _life.Token).Forget();
    }

    public void Show(string adUnit)
    {
        if (adUnit.Length == 0)
            return;

        _isShown = true;
        Create(adUnit);
        Redraw();
        // Pays here only if the banner had loaded already; otherwise KeepLoaded pays when the load
        // succeeds.
        PayIfSeen(adUnit);
    }

    public void Hide(string adUnit)
    {
        _isShown = false;
        Redraw();
    }

    public void Destroy(string adUnit)
    {
        _life?.Cancel();
        _life = null;
        _isLoaded = false;
        Hide(adUnit);
    }

    public void SetBackground(string adUnit, Color color)
    {
        _background = color;
        Redraw();
    }

    public void SetAutoRefresh(string adUnit, bool enabled) => _refreshes = enabled;

    async Task KeepLoaded(string adUnit, CancellationToken life)
    {
        while (true)
        {
            var problem = await HouseAds.Link.Problem();
            // A Destroy during the request ends the loop here, before a late answer could mark the
            // banner as loaded again.
            life.ThrowIfCancellationRequested();
            _isLoaded = problem == null;
            Redraw();
            if (problem == null)
                Loaded?.Invoke();
            else
                LoadFailed?.Invoke(problem);
            PayIfSeen(adUnit);

            await Wait.RealSeconds(RefreshSeconds, life);
            // Only repeats are held back here: the first load runs even for a banner that is
            // hidden or does not refresh.
            await Wait.Until(() => _refreshes && _isShown, life);
        }
    }

    void Redraw()
    {
        if (_isLoaded && _isShown)
            HouseAds.Presenter.ShowBanner(_background);
        else
            HouseAds.Presenter.HideBanner();
    }

    void PayIfSeen(string adUnit)
    {
        if (_isLoaded && _isShown)
            pay("BANNER", adUnit, "");
    }
}
