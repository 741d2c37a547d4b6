/*
 * Decides when to ask for a rating, shows the question and remembers the answer in the
 * preferences. Initialize has to come first, since without a prompt neither Show nor ForceShow
 * does anything. Show checks the saved answer, the cooldown and the network, then goes through
 * ForceShow, which only checks that there is a prompt and that none is open.
 */
namespace Tarnwick.Services;

/// <summary>A rating prompt for a game without a store: it asks until the player says yes, and thanks them.</summary>
public sealed class StoreRating : IStoreRating
{
    const string SaveKey = "StoreRating.State";

    static readonly SystemDialog Thanks = new("ui_rating_thanks", "ui_rating_thanksDesc", "ui_ok");

    RatingPrompt? _prompt;
    bool _isOpen;

    public string StoreAddress { get; set; } = "";

    public string StorePageOf(string applicationId) => ServiceAddresses.StorePageOf(applicationId);

    public void Initialize(string storeAddress, RatingPrompt prompt) =>
        (StoreAddress, _prompt) = (storeAddress, prompt);

    public bool Show()
    {
        var state = SavedJson.Read<State>(SaveKey);
        // A player who never postponed has a PostponedAt in the year 1, so the cooldown is long
        // over.
        if (_prompt == null || _isOpen || state.Rated || Clock.UtcNow - state.PostponedAt < _prompt.PostponeCooldown)
            return false;
        if (_prompt.NeedsInternet && !Network.IsReachable)
            return false;

        ForceShow();
        return true;
    }

    public void ForceShow()
    {
        if (_prompt != null && !_isOpen)
            Ask(_prompt, StoreAddress).Forget();
    }

    async Task Ask(RatingPrompt prompt, string storeAddress)
    {
        _isOpen = true;
        var rated = await SystemDialogs.Presenter.Ask(
            new(prompt.Title, prompt.Message, prompt.RateButton, prompt.PostponeButton) { OtherPutsOff = true }
        );
        _isOpen = false;

        // Read again after the answer, so that the write changes one field of the latest record
        // and keeps the other.
        var earlier = SavedJson.Read<State>(SaveKey);
        SavedJson.Write(SaveKey, rated ? earlier with { Rated = true } : earlier with { PostponedAt = Clock.UtcNow });
        if (!rated)
            return;

        // An address that cannot be opened, such as an empty one, gets the thanks instead.
        if (Links.CanOpen(storeAddress))
            Links.Open(storeAddress);
        else
            await SystemDialogs.Presenter.Ask(Thanks);
    }

    sealed record State
    {
        public bool Rated { get; init; }
        public DateTime PostponedAt { get; init; }
    }
}
