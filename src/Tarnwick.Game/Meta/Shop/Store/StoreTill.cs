namespace Tarnwick.Game;

/// <summary>Takes the store's payments. The first one starts the gift calendar.</summary>
public static class StoreTill
{
    public static bool PayGems(ContextCategory context, int price) =>
        Ring(PlayerData.Current.TrySpendGem(context, price));

    public static bool PayGold(ContextCategory context, int price) =>
        Ring(PlayerData.Current.TrySpendGold(context, price));

    static bool Ring(bool paid)
    {
        if (paid)
            SaveLoadManager.instance.iapGiftData.TryInitialize();
        return paid;
    }
}
