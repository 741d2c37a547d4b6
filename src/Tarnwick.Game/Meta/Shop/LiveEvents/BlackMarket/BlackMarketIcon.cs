namespace Tarnwick.Game;

/// <summary>The market's side button, there while it is open and has deals.</summary>
public sealed class BlackMarketIcon : PromotionIcon
{
    public BlackMarketPopup blackMarketPopup = null!;

    bool initialized;

    static BlackMarketData Market => SaveLoadManager.instance.blackMarketData;

    /// <summary>On every visit to the start panel: the icon waits for the server's clock again.</summary>
    public void Initialize()
    {
        initialized = false;
        var player = PlayerData.Current;
        if (!(player.newFeaturePopupShopComplete || player.showNewFeatureShop) || Market.remoteData == null)
            return;

        StartRoutine(async token =>
        {
            await Wait.Until(ServerTimeController.instance.IsOnline, token);
            Market.TryInitialize();
            initialized = true;
            Check();
        });
    }

    public void Check()
    {
        Owner.Active = initialized && IsOnStartPanel && Market.IsAvailable() && Market.GetAvailableItemCount() > 0;
        if (!Owner.Active)
            return;

        ShowTimeLeft(Market.GetRemainingTime());
        notifGo.Active = Market.HasFreeReward() || Market.GetCurrentReset() != Market.lastNotifReset;
    }

    public void Open()
    {
        blackMarketPopup.Open();
        Market.lastNotifReset = Market.GetCurrentReset();
        Market.Save();
    }
}
