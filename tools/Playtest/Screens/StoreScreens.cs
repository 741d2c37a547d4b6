/*
 * Tours the store within one menu session, from the daily offers through chests, gold and gems to
 * the energy popup and the small shop. Purchases are real ones, paid from the 2000 gems and the
 * keys handed out on the way, so a new purchase must leave enough for those after it. Popups are
 * closed before the next panel is pressed.
 */
namespace Tarnwick.Playtest;

/// <summary>The store, its popups and the opening of chests.</summary>
public sealed class StoreScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Prepare = player => player.gem = 2000 });
        var store = Driver.EnterStore();
        Shot("daily-offers");

        Driver.PressInStore(StorePanel.Daily, store.dailyItems[0].freeLabel);
        // Takes the first offer priced in gems; a day without one would end the tour with an
        // exception.
        Driver.Press(store.dailyItems.Find(offer => offer.data.priceType == ConvertablePriceType.Gem)!.priceLabel);
        Shot("daily-offers-taken", after: 3);
        store.GoToCategory(StorePanel.Chests);
        Shot("chests");

        Driver.Press(store.megaChestShopItem.priceButton);
        Shot("chest-closed", after: 1);
        Driver.TapChestPopup();
        Shot("chest-bursting", after: 0.33f);
        // Comes 2.13 seconds after the tap, as the 0.33 of the picture before count too.
        Shot("chest-one", after: 1.8f);
        Driver.Press(store.chestPopup.endPanelHandler.tenChestText);
        Driver.SkipChestOpening();
        Shot("chest-ten", after: 3);
        Driver.TapChestPopup();

        new ItemKey { amount = 300 }.Gain(ContextCategory.Shop);
        Shot("keys", after: 3);
        Driver.PressInStore(StorePanel.Chests, store.smallChestShopItem.keyButtonRt);
        Driver.SkipChestOpening();
        Shot("chest-many", after: 3);
        Driver.TapChestPopup();

        Driver.PressInStore(StorePanel.Gold, store.goldShopItems[0].freeButton);
        store.GoToCategory(StorePanel.Gems);
        Shot("gold-and-gems", after: 4);

        PlayerData.Current.SpendEnergy(ContextCategory.Shop, 20);
        store.ShowEnergyPopup();
        Shot("energy");
        store.CloseEnergyPopup();
        store.miniShop.OpenGold();
        Shot("mini-shop");
        store.miniShop.Close();

        // Opened directly with a fixed list, so the prizes do not hang on chance or on a purchase.
        Item.OpenChest(
            [new Currency(ItemType.Gem, 30), new ItemKey(), new Currency(ItemType.Gold, 900)],
            null,
            2,
            default
        );
        Driver.SkipChestOpening();
        Shot("chest-daily", after: 1.5f);
    }
}
