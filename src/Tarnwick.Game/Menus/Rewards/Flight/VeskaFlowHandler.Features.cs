/*
 * Launches flights that point at a menu feature and carry no reward. SpawnFlow looks up template,
 * target and movement for a FeatureFlow, while SpawnOfferFlow takes its target and picture from
 * the caller. Both use the overload without an item type, so landings punch the target but move no
 * counter. Sideways builds the movement, and Upward varies it: x is drawn between -1 and 1, and y
 * is fixed at Toss.
 */
namespace Tarnwick.Game;

/// <summary>The flights that show where a feature lives.</summary>
public enum FeatureFlow
{
    DailyQuests,
    PermanentUpgrades,
    IdleEarnings,
    DailyOffers,
    PiggyBank,
    PiggyBankGems,
    Shop,
    Inventory,
}

// Flights of a feature's picture, from the middle of the screen to its button.
public sealed partial class VeskaFlowHandler
{
    const int PiggyBankGemPieces = 15;
    /// <summary>
    /// Burst speed along one axis; used sideways, a positive value throws to the right and a
    /// negative one to the left.
    /// </summary>
    const float Toss = 2.5f;
    const float LargePiece = 1.2f;

    public VeskaFlowPiece dailyQuestPiece = null!;
    public VeskaFlowPiece permanentUpgradePiece = null!;
    public VeskaFlowPiece idleEarningsPiece = null!;
    public VeskaFlowPiece dailyOffersPiece = null!;
    public VeskaFlowPiece piggyPiece = null!;
    public VeskaFlowPiece shopPiece = null!;
    public VeskaFlowPiece inventoryPiece = null!;
    public VeskaFlowPiece offerPiece = null!;

    /// <summary>
    /// Where the flights end. Launch drops a flight whose target does not exist.
    /// </summary>
    public SceneObject dailyTransform = null!;
    public SceneObject permanentTransform = null!;
    public SceneObject idleTransform = null!;
    public SceneObject dailyOffersTransform = null!;
    public SceneObject piggyTransform = null!;
    public SceneObject inventoryTransform = null!;

    public void SpawnFlow(FeatureFlow type)
    {
        var (template, target, settings) = type switch
        {
            FeatureFlow.DailyQuests => (dailyQuestPiece, dailyTransform, Sideways(Toss, LargePiece)),
            FeatureFlow.PermanentUpgrades => (permanentUpgradePiece, permanentTransform, Upward(1)),
            FeatureFlow.IdleEarnings => (idleEarningsPiece, idleTransform, Upward(1)),
            FeatureFlow.DailyOffers => (dailyOffersPiece, dailyOffersTransform, Upward(-1)),
            FeatureFlow.PiggyBank => (piggyPiece, piggyTransform, Sideways(-Toss, LargePiece)),
            FeatureFlow.PiggyBankGems => (gemPiece, piggyTransform, Sideways(-Toss)),
            FeatureFlow.Shop => (shopPiece, dailyOffersTransform, Sideways(Toss)),
            FeatureFlow.Inventory => (inventoryPiece, inventoryTransform, Sideways(Toss)),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        // The total of 1 is split over the pieces: of fifteen gems the first carries 1 and the
        // others 0, which matters only to listeners of OnVeskaReach.
        var pieces = type == FeatureFlow.PiggyBankGems ? PiggyBankGemPieces : 1;
        SpawnVeskaFlowDistorted(1, pieces, Vec3.Zero, target, onComplete: null, template, settings);
    }

    /// <summary>
    /// A null sprite leaves the template as it is: the gift icon at first, later the last sprite
    /// handed in.
    /// </summary>
    public void SpawnOfferFlow(Sprite? iconSprite, SceneObject targetTransform)
    {
        if (iconSprite is not null)
            offerPiece.ReplaceSprite(iconSprite);
        var settings = Sideways(-Toss, LargePiece);
        SpawnVeskaFlowDistorted(1, 1, Vec3.Zero, targetTransform, onComplete: null, offerPiece, settings);
    }

    /// <summary>
    /// Both ends of the x range are the same, so only y varies. Start, flight and end also share
    /// one scale, so Settle finds it already reached and snaps the piece onto its target in the
    /// first frame after landing.
    /// </summary>
    static DistortedMovementSettings Sideways(float speed, float size = 1) =>
        new()
        {
            minXA = speed,
            maxXA = speed,
            minYA = -1,
            maxYA = 1,
            timeToGenerate = 0.5f,
            scale = 1,
            speedFactor = 3,
            hasRotationAnimation = false,
            ignoreUpdateScale = true,
            initialScale = Vec3.One * size,
            fadeOutScale = Vec3.One * size,
        };

    /// <param name="lean">Which end of the sideways range the draw starts from.</param>
    static DistortedMovementSettings Upward(int lean) =>
        Sideways(lean) with
        {
            minXA = -lean,
            minYA = Toss,
            maxYA = Toss,
        };
}
