namespace Tarnwick.Game;

/// <summary>The gold packs, brought to a player who runs short outside the store.</summary>
public sealed class MiniShopPopup : CustomPopup
{
    public UiText headerText = null!;
    public CurrencyShopItem[] shopItems = [];

    bool initialized;

    public void OpenGold()
    {
        if (!initialized)
        {
            for (var i = 0; i < shopItems.Length; i++)
                shopItems[i].InitializeGoldPack(i, HostMenu.PERMANENT_UPGRADES);
            LanguageManager.SetText(headerText, "ingame_needGold?");
            initialized = true;
        }
        Refresh();
        Open();
    }

    /// <summary>The store's own packs draw on the same free claims and videos.</summary>
    public void Refresh()
    {
        if (!initialized)
            return;
        foreach (var pack in shopItems)
        {
            pack.UpdateTexts();
            pack.UpdateState();
        }
    }
}
