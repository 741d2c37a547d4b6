/*
 * Goes through the offers, the gift calendar, the piggy bank, the market and two reward chains in
 * one menu session. The helpers change live records to reach the state they want, then open the
 * popup and dismiss it before the next begins. The side button shot comes after the piggy bank,
 * whose icon is enabled at the end of that step.
 */
namespace Tarnwick.Playtest;

/// <summary>Every offer, the gift calendar, the piggy bank and the live events.</summary>
public sealed class OfferScreens : ScreenTour
{
    static SaveLoadManager Records => SaveLoadManager.instance;
    static MainPanel Main => MainPanel.instance;

    protected override void Walk()
    {
        Driver.EnterMenu(
            new()
            {
                Stage = 2,
                Offers = true,
                Prepare = _ => GameDriver.CountRuns(stage: 2, runs: 3),
            }
        );
        GameDriver.CountRuns(stage: 2, runs: 5);
        Offers();
        Gifts();
        PiggyBank();
        Shot("side-buttons", after: 3);
        Market();
        Chain("beanstalk", Main.endlessRewardV1Icon);
        Chain("well", Main.endlessRewardV2Icon);
    }

    void Offers()
    {
        // Only a query so far: the configs are read when the list below is made. ToList matters,
        // because a repeated query would read them again and lose the discount set on the last
        // offer. Where two share an OfferID, the regular offer wins over the seasonal one.
        var festivals = CalendarEvent.seasonalOffers!.Select(entry => CalendarEvent.ReadConfig<OfferData>(entry)!);
        var offers = OfferPopupManager.GetOffers().Values.Concat(festivals).DistinctBy(offer => offer.OfferID).ToList();
        (offers[^1].DiscountPercentage, offers[^1].ExtraValuePercentage) = (30, 200);
        foreach (var offer in offers)
        {
            OfferPopupManager.instance.ShowOffer(offer);
            var popup = Driver.UntilOffer();
            Shot(offer.OfferID!);
            Driver.Dismiss(popup);
            // Gives whatever follows the dismissal a moment to start, so that the idle check does
            // not pass too early.
            Driver.Run(0.1f);
            Driver.UntilMenuIsIdle();
        }

        // The last offer was altered for its shot, so it is reset here.
        offers[^1].Reset();
    }

    void Gifts()
    {
        var popup = Scenes.Find<IapGiftPopup>()!;
        Driver.OpenFrom(Main.iapGiftGo, popup);
        Shot("gifts-locked");
        Driver.Dismiss(popup);

        // Thirty hours back is more than one day and less than two. With the first gift claimed,
        // the popup shows a claimed day, a later one, and a third that is pressed to show the
        // wait.
        Records.iapGiftData.FirstPurchaseDate = ServerTimeController.Now.AddHours(-30);
        Records.iapGiftData.Claimed(0);
        Driver.OpenFrom(Main.iapGiftGo, popup);
        Shot("gifts");
        Driver.Press(popup.days[2]);
        Shot("gifts-waiting");
        Driver.Dismiss(popup);
    }

    void PiggyBank()
    {
        var (bank, popup) = (Records.piggyBankData, PiggyBankManager.instance.popup);
        // The gems add up over the passes: 12, then 40 more. The last pass adds the whole limit,
        // enough to fill the bank whatever it held. Both badges are asked for only when it is
        // full.
        foreach (var (look, gems) in new[] { ("empty", 12), ("ready", 40), ("full", bank.FinalGemLimit) })
        {
            bank.AddGems(gems);
            bank.ShowDiscountBadgeWhenAvailable = bank.ShowValueBadgeWhenAvailable = bank.IsFull();
            popup.Open();
            Shot("piggy-" + look);
        }

        popup.OnInfoPressed();
        Shot("piggy-info");
        Driver.Dismiss(popup.infoPopup);
        Driver.Dismiss(popup);
        PiggyBankManager.instance.EnableIcon(flow: false);
    }

    void Market()
    {
        var popup = Driver.OpenFrom(Main.blackMarketIcon, Main.blackMarketIcon.blackMarketPopup);
        Driver.Press(popup.cards[0].ShownButton);
        Driver.TakeRewards();
        Shot("market");

        var deals = Records.blackMarketData.remoteData!;
        // Puts an extra bundle first in a new list, in memory only; the popup shows it once
        // Initialize has run again.
        deals.Offers = [new() { bundleIds = ["hamper"] }, .. deals.Offers];
        popup.Initialize(customReset: 7);
        Shot("market-long");
        Driver.Dismiss(popup);
    }

    /// <summary>
    /// Serves both chains, which differ only in icon and shot name. The 0.4 wait catches the cards
    /// while they shift, and the run after it lets them settle before the popup is dismissed.
    /// </summary>
    void Chain(string name, EndlessRewardIcon icon)
    {
        var popup = Driver.OpenFrom(icon, icon.endlessRewardPopup);
        Shot(name);
        Driver.Press(popup.endlessRewardCards[0].ShownButton);
        Shot(name + "-shifting", after: 0.4f);
        Driver.Run(1);
        Driver.Dismiss(popup);
    }
}
