/*
 * Holds one offer's definition and state, and decides when it may be shown and when it rests.
 * CanBeShown counts triggers while the offer waits; OnShown starts its clock at the first show.
 * IsOnCooldown moves it into a cooldown when its time is up, and OnBought does so at once. When a
 * cooldown has run out, IsOnCooldown calls Reset, and the offer waits again as if never shown.
 * Methods that change the state mostly save it themselves, through the shared offers data.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The moments at which an offer may come up.</summary>
public enum OfferTriggerType
{
    /// <summary>
    /// Works as a wildcard on either side: an offer with it answers to any trigger, and a caller
    /// passing it reaches any offer.
    /// </summary>
    None,
    GameStart,
    MainMenuEnter,
    GameplaySuccess,
    GameplayFail,
    NotEnoughGold,
    NotEnoughGem,
    NotEnoughEnergy,
    Attempt,
}

/// <summary>The progress that an offer waits for.</summary>
public enum OfferConditionType
{
    None,
    TotalAttempts,
    StageUnlocked,
}

/// <summary>
/// One timed offer: waiting, live from its first show, then cooling down. Its properties are its definition, its
/// fields its state. Cooldowns start and end only when someone asks.
/// </summary>
public sealed class OfferData
{
    [JsonProperty]
    int shownCount;

    [JsonProperty]
    DateTime firstShownTime;

    [JsonProperty]
    DateTime lastShownTime;

    [JsonProperty]
    int stage;

    [JsonProperty]
    int currentTriggerValue;

    [JsonProperty]
    int currentForceCount;

    /// <summary>
    /// The length of the cooldown, fixed when it starts. A later change to the definition alters it
    /// only through Update with updateCooldown set.
    /// </summary>
    [JsonProperty]
    int cachedCooldown;

    /// <summary>
    /// Reset leaves this as it was, so it means something only together with onCooldown.
    /// </summary>
    [JsonProperty]
    bool cdIsBought;

    [JsonProperty]
    DateTime cooldownStartTime;

    [JsonProperty]
    bool onCooldown;

    /// <summary>
    /// This and endTime are not marked for saving like the state above; SetSeasonal supplies both.
    /// </summary>
    bool isSeasonal;
    DateTime endTime;

    [JsonIgnore]
    public OfferIcon? icon;

    /// <summary>Its popup, from the moment that is queued until it has closed.</summary>
    [JsonIgnore]
    public OfferPopup? popup;

    public string? OfferID { get; set; }
    public string? Title { get; set; }
    public bool TitleIsKey { get; set; }
    public string? SubTitle { get; set; }
    public bool SubTitleIsKey { get; set; }
    public OfferTriggerType TriggerType { get; set; }
    public int TriggerValue { get; set; }
    public OfferConditionType ConditionType { get; set; }
    public int ConditionValue { get; set; }
    public int ForceFrequencySeconds { get; set; }

    /// <summary>The most times it opens unasked; 0 is no limit.</summary>
    public int ForceLimit { get; set; }
    public bool RefreshForceLimitOnAppRestart { get; set; }

    [Designed("Read from the offer's configuration: the store product.")]
    public string? IapID { get; set; }

    [Designed("Read from the offer's configuration: a second store product.")]
    public string? ReferenceIapID { get; set; }
    public int DiscountPercentage { get; set; }
    public int ExtraValuePercentage { get; set; }

    /// <summary>With 0 it stays until it is taken.</summary>
    public int DurationSeconds { get; set; }

    /// <summary>A negative cooldown never ends.</summary>
    public int CooldownSeconds { get; set; }
    public int CooldownSecondsBought { get; set; }
    public bool OnlyShowOnMainScreen { get; set; }
    public int Priority { get; set; }
    public bool ClearAllQueuesWhenShown { get; set; }
    public string? OfferGroup { get; set; }
    public string? PrefabId { get; set; }
    public string? BackgroundId { get; set; }
    public string? IconId { get; set; }

    /// <summary>A seasonal offer is not first shown in these last seconds of its event.</summary>
    public int GracePeriod { get; set; }

    double SecondsToEventEnd => (endTime - ServerTimeController.UtcNow).TotalSeconds;

    public bool NeverShownBefore() => shownCount == 0;

    public bool HasIcon() => shownCount > 0;

    public bool HasCountdown() => isSeasonal || DurationSeconds > 0;

    public bool IsTaken() => IsOnCooldown() && cdIsBought;

    public int GetStage() => stage;

    [Designed("An offer's accessor, beside SetSeasonal: whether it is a seasonal one.")]
    public bool IsSeasonal() => isSeasonal;

    /// <summary>
    /// The single | is needed: with || the first stamp that was changed would keep the others from
    /// being clamped.
    /// </summary>
    public bool CountFutureStampsAsNow(DateTime now) =>
        FutureStamps.Clamp(ref firstShownTime, now)
        | FutureStamps.Clamp(ref lastShownTime, now)
        | FutureStamps.Clamp(ref cooldownStartTime, now);

    public void SetSeasonal(DateTime endTime) => (isSeasonal, this.endTime) = (true, endTime);

    /// <summary>Counts the trigger, so ask once for each.</summary>
    public bool CanBeShown(OfferTriggerType type)
    {
        var matches = type == TriggerType || type == OfferTriggerType.None || TriggerType == OfferTriggerType.None;
        if (!SeasonalCanShow() || IsOnCooldown() || !matches || !ConditionMet())
            return false;

        // Only a matching trigger on a ready offer gets this far. With a TriggerValue of 3, two
        // calls count and return false, and the third may return true. The count stays up until
        // OnShown clears it, so an offer held back by its frequency can pass at a later trigger.
        currentTriggerValue++;
        Save();
        return currentTriggerValue >= TriggerValue
            && ServerTimeController.SecondsSince(lastShownTime) >= ForceFrequencySeconds
            && (ForceLimit <= 0 || currentForceCount < ForceLimit);
    }

    /// <summary>
    /// With a GracePeriod of 3600 and 1800 seconds left, an offer never shown stays away, while one
    /// already shown may still open until the event ends.
    /// </summary>
    public bool SeasonalCanShow() => !isSeasonal || SecondsToEventEnd > (NeverShownBefore() ? GracePeriod : 0);

    /// <summary>
    /// lastUnlockedStage is one below the number compared here: a ConditionValue of 10 is met from
    /// a lastUnlockedStage of 9. An unknown condition type is never met.
    /// </summary>
    public bool ConditionMet() =>
        ConditionType switch
        {
            OfferConditionType.None => true,
            OfferConditionType.TotalAttempts => SaveLoadManager.instance.trackingEventData.GetTotalAttempts()
                >= ConditionValue,
            OfferConditionType.StageUnlocked => PlayerData.Current.lastUnlockedStage + 1 >= ConditionValue,
            _ => false,
        };

    /// <summary>
    /// Changes the state as well as reading it. A cooldown is dated from the end of the offer's
    /// time, not from this call: with a duration of 3600 and a cooldown of 7200, a first call 14400
    /// seconds after the first show dates it at 3600, finds 10800 seconds gone and resets at once,
    /// so it returns false.
    /// </summary>
    public bool IsOnCooldown()
    {
        if (
            !onCooldown
            && shownCount != 0
            && DurationSeconds != 0
            && ServerTimeController.SecondsSince(firstShownTime) > DurationSeconds
        )
        {
            StartCooldown(firstShownTime.AddSeconds(DurationSeconds), bought: false);
            Save();
        }

        // A seasonal offer is not reset here, so its cooldown lasts however short it is set.
        if (
            onCooldown
            && cachedCooldown >= 0
            && !isSeasonal
            && ServerTimeController.SecondsSince(cooldownStartTime) > cachedCooldown
        )
            Reset();
        return onCooldown;
    }

    /// <summary>
    /// Without a duration and outside a season this gives 0, which does not mean that the offer has
    /// ended; ask HasCountdown first.
    /// </summary>
    public double GetRemainingDurationSeconds()
    {
        var left = DurationSeconds - ServerTimeController.SecondsSince(firstShownTime);
        if (isSeasonal)
            left = DurationSeconds == 0 ? SecondsToEventEnd : Math.Min(left, SecondsToEventEnd);
        return Math.Max(0, left);
    }

    public void OnShown()
    {
        currentForceCount++;
        lastShownTime = ServerTimeController.Now;
        // Has to be tested before shownCount goes up. Later shows keep the first time and stage,
        // so reopening neither extends the offer nor changes its rewards.
        if (NeverShownBefore())
        {
            firstShownTime = lastShownTime;
            stage = PlayerData.Current.lastUnlockedStage;
            VeskaFramework.SetUserProperty("lastSeenOfferId_" + OfferGroup, OfferID ?? "");
        }
        currentTriggerValue = 0;
        shownCount++;
        Save();
    }

    /// <summary>Takes back the count that the coming show will add: only unasked shows count toward the limit.</summary>
    public void OnButtonPressed()
    {
        currentForceCount--;
        Save();
    }

    public void OnBought()
    {
        // Counts from the purchase, not from the end of the offer's time, and uses the bought
        // length.
        StartCooldown(ServerTimeController.Now, bought: true);
        VeskaFramework.SetUserProperty("lastPurchasedOfferId_" + OfferGroup, OfferID ?? "");
        PlayerData.Current.Save();
        Save();
        Prefs.Flush();
    }

    public void Reset()
    {
        onCooldown = false;
        shownCount = currentTriggerValue = currentForceCount = 0;
        Save();
    }

    public void ResetCurrentForceCount() => currentForceCount = 0;

    /// <summary>Takes over another offer's definition and keeps its own state.</summary>
    public void Update(OfferData offerData, bool updateCooldown)
    {
        Document.CopyConfiguration(offerData, this);
        // Also changes the length of a cooldown that is already running, whose start stays the
        // same.
        if (updateCooldown)
            cachedCooldown = cdIsBought ? CooldownSecondsBought : CooldownSeconds;
    }

    /// <summary>
    /// The copy begins with fresh state: not shown, no cooldown.
    /// </summary>
    public OfferData Copy()
    {
        var copy = new OfferData();
        copy.Update(this, updateCooldown: false);
        return copy;
    }

    /// <summary>
    /// Does not save; both callers do so afterwards.
    /// </summary>
    void StartCooldown(DateTime start, bool bought)
    {
        onCooldown = true;
        cdIsBought = bought;
        cooldownStartTime = start;
        cachedCooldown = bought ? CooldownSecondsBought : CooldownSeconds;
    }

    static void Save() => SaveLoadManager.instance.offersData.Save();
}
