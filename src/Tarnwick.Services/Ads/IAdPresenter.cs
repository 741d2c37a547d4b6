namespace Tarnwick.Services;

/// <summary>Draws the local ads. The game supplies it, since only the game has a look.</summary>
public interface IAdPresenter
{
    /// <summary>Covers the screen for that many real seconds; false when the player closed it early.</summary>
    Task<bool> ShowCard(float seconds, bool isRewarded);

    void ShowBanner(Color background);

    void HideBanner();
}
