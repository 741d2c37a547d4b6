namespace Tarnwick.Game;

/// <summary>Joins the gift calendar, the piggy bank and the live events to the game.</summary>
public static class PromotionFeatures
{
    public static void DefineTemplates()
    {
        TimedOfferLayout.DefineTemplates();
        Template.Define(BlackMarketPopup.cardPath, () => BlackMarketLayout.Card().Owner);
    }

    public static void AddTo(MenuParts menu)
    {
        GiftCalendarLayout.AddTo(menu);
        PiggyBankLayout.AddTo(menu);
        BlackMarketLayout.AddTo(menu);
        EndlessRewardLayout.AddTo(menu);
    }
}
