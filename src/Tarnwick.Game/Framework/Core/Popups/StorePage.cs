namespace Tarnwick.Game;

/// <summary>Where a newer version of the game is to be had; a shipped page when no store is configured.</summary>
public static class StorePage
{
    public static string Address =>
        ServiceAddresses.Store == LocalServer.Address
            ? Links.UpdatePage
            : ServiceAddresses.StorePageOf(Product.Identifier);
}
