/*
 * Puts up the side buttons of live offers. CreateAvailableIcons starts a CreateIcon routine for
 * each offer that has an icon; the routine waits out any popup preparation, asks NeedsIcon, adds a
 * button to the menu, loads the offer's bundles and only then fills and reveals the button.
 */
namespace Tarnwick.Game;

// The side buttons of the offers that have been shown and are still live.
public sealed partial class OfferPopupManager
{
    public void CreateAvailableIcons() =>
        StartRoutine(async token =>
        {
            await Wait.Until(ServerTimeController.instance.IsOnline, token);
            foreach (var offer in GetOffers().Values.Where(offer => offer.HasIcon()))
                CreateIcon(offer);
        });

    /// <param name="flow">The icon shows once <paramref name="iconSprite"/> has flown to it.</param>
    public void CreateIcon(OfferData offer, bool flow = false, Sprite? iconSprite = null) =>
        StartRoutine(async token =>
        {
            while (showLock)
                await Wait.NextFrame(token);
            // Checked after the wait, since the menu may have closed or the offer changed while
            // showLock was held.
            if (!IsInMenu() || !NeedsIcon(offer))
                return;

            // Stored before the first await that follows, so a second routine for this offer fails
            // NeedsIcon while this one is still loading.
            var icon = offer.icon = TimedOfferLayout.SideButton();
            NavMenuController.instance!.rightButtonContainer.With(icon);
            await Preload(offer);
            // The button can be destroyed during the load.
            if (!icon.Exists())
                return;

            icon.Initialize(offer);
            if (flow)
                await FlyTo(icon, iconSprite, icon.Lifetime);
            icon.SetVisible();
        });

    static bool NeedsIcon(OfferData offer) =>
        ServerTimeController.instance.IsOnline()
        && !offer.icon.Exists()
        && !offer.IsOnCooldown()
        && offer.HasIcon()
        && offer.ConditionMet();

    // So that a press on the icon opens the popup at once.
    static async Task Preload(OfferData offer)
    {
        foreach (var bundle in new[] { offer.PrefabId, offer.BackgroundId, offer.IconId }.Where(IsHere))
            await AssetBundleService.LoadAssetBundle(bundle!);
    }

    static async Task FlyTo(OfferIcon icon, Sprite? iconSprite, CancellationToken token)
    {
        await Wait.EndOfFrame(token);
        var flights = VeskaFlowHandler.instance;
        flights.SpawnOfferFlow(
            iconSprite,
            IsInMainScreen() ? icon.iconImage : NavMenuController.instance!.battleIconTransform
        );
        await flights.UntilLanded(token);
    }
}
