namespace Tarnwick.Services;

/// <summary>When the rating prompt may appear, and what it says.</summary>
public sealed record RatingPrompt(
    string Title,
    string Message,
    string RateButton,
    string PostponeButton,
    TimeSpan PostponeCooldown,
    bool NeedsInternet
);

/// <summary>Asks the player to rate the game in its store.</summary>
public interface IStoreRating
{
    string StoreAddress { get; set; }

    string StorePageOf(string applicationId);

    void Initialize(string storeAddress, RatingPrompt prompt);

    /// <summary>Whether its own conditions let it start the prompt.</summary>
    bool Show();

    void ForceShow();
}
