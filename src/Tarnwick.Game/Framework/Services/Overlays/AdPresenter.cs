/*
 * Opens a new ad card for each request, but builds the banner once and from then on only recolours
 * and toggles its strip.
 */
namespace Tarnwick.Game;

/// <summary>Puts the local ads on screen.</summary>
public sealed class AdPresenter : IAdPresenter
{
    UiImage? _strip;

    public Task<bool> ShowCard(float seconds, bool isRewarded) => AdCardLayout.Create(seconds, isRewarded).Open();

    public void ShowBanner(Color background)
    {
        if (_strip == null)
        {
            var canvas = AdCardLayout.CreateBanner(out _strip);
            canvas.Persist();
            canvas.Spawn();
        }

        _strip.Color = background;
        _strip.Active = true;
    }

    /// <summary>
    /// Does nothing before the first ShowBanner.
    /// </summary>
    public void HideBanner() => _strip?.Active = false;
}
