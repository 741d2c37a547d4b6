/*
 * Holds the saved timed offers by group and reconciles them with two sources. LoadRemoteData
 * rebuilds the set from the remote pool and saves it; LoadCalenderData lays the running seasonal
 * events over the result. It has to come second, because the rebuild drops groups that the pool
 * lacks. The popup manager reads popupOffers, which shares its OfferData objects with the saved
 * set.
 */
using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The pool of timed offers, by entry name.</summary>
public sealed class RemoteOfferConfig : IDocument
{
    public Dictionary<string, OfferData>? OffersPool;

    /// <summary>
    /// Hands out copies, so that changes to a live offer do not reach the pool; a missing pool
    /// gives an empty dictionary.
    /// </summary>
    public Dictionary<string, OfferData> GetOffers() =>
        OffersPool?.ToDictionary(entry => entry.Key, entry => entry.Value.Copy()) ?? [];

    /// <summary>
    /// A null entry would make GetOffers fail on Copy, so it marks the document as broken; a
    /// missing pool passes.
    /// </summary>
    bool IDocument.IsIntact() => OffersPool?.ContainsValue(null!) != true;
}

/// <summary>The one live offer of each group.</summary>
public sealed class OffersData
{
    /// <summary>Kept with the others, but never shown by the menu's queue.</summary>
    const string ReviveGroup = "Revive";

    [JsonProperty]
    Dictionary<string, OfferData>? offers;

    readonly Dictionary<string, OfferData> popupOffers = [];

    [JsonIgnore]
    public RemoteOfferConfig? remoteData;

    public Dictionary<string, OfferData> GetOffers() => popupOffers;

    public OfferData? GetOfferDataFromGroupId(string groupId) => offers?.GetValueOrDefault(groupId);

    /// <summary>Brings the saved offers in line with the pool. A group keeps its state; one that has left the pool is dropped.</summary>
    public void LoadRemoteData()
    {
        remoteData = RemoteDocument.Optional<RemoteOfferConfig>("remoteOfferConfig");
        var merged = new Dictionary<string, OfferData>();
        popupOffers.Clear();
        foreach (var (name, remote) in remoteData?.GetOffers() ?? [])
        {
            // The first entry of a group wins: if two entries name the same group, the second is
            // logged and skipped.
            if (remote.OfferGroup is not { } group || merged.ContainsKey(group))
            {
                Log.Error($"The offer \"{name}\" is skipped: it needs a group of its own.");
                continue;
            }

            // A saved offer filed under a key other than its own group is not merged; the remote
            // one takes its place.
            merged[group] =
                GetOfferDataFromGroupId(group) is { } saved && saved.OfferGroup == group
                    ? Merge(saved, remote)
                    : remote;
            if (group != ReviveGroup)
                popupOffers[group] = merged[group];
        }
        offers = merged;
        Save();
    }

    public void LoadCalenderData()
    {
        var now = ServerTimeController.UtcNow;
        offers ??= [];
        foreach (var entry in CalendarEvent.seasonalOffers ?? [])
        {
            if (now < CalendarEvent.StartOf(entry) || now > CalendarEvent.EndOf(entry))
                continue;
            if (CalendarEvent.ReadConfig<OfferData>(entry) is not { } seasonal)
                continue;
            if (seasonal.OfferGroup is not { } group)
            {
                Log.Error($"The calendar event \"{entry.id}\" is skipped: its offer has no group.");
                continue;
            }

            // Updated in place, so a popupOffers entry that holds the same object shows the change
            // too.
            if (offers.TryGetValue(group, out var existing))
                existing.Update(seasonal, updateCooldown: true);
            else
                offers[group] = popupOffers[group] = seasonal;
            offers[group].SetSeasonal(CalendarEvent.EndOf(entry));
        }
    }

    public void Save() => RecordStore.Write(SaveSuffix.offers, this);

    public bool CountFutureStampsAsNow(DateTime now)
    {
        var moved = false;
        if (offers is null)
            return false;
        // The |= does not short-circuit, so the stamps of every offer are corrected even after the
        // first has moved.
        foreach (var offer in offers.Values)
            moved |= offer.CountFutureStampsAsNow(now);
        return moved;
    }

    // An offer that the player is looking at runs its course before a different one replaces it.
    static OfferData Merge(OfferData saved, OfferData remote)
    {
        if (saved.RefreshForceLimitOnAppRestart)
            saved.ResetCurrentForceCount();
        if (saved.IsOnCooldown() || saved.NeverShownBefore() || saved.OfferID == remote.OfferID)
            saved.Update(remote, updateCooldown: true);
        return saved;
    }
}
