namespace Tarnwick.Game;

/// <summary>Names the version that the player has to get. It has no way to close.</summary>
public sealed class UpdatePopup : VeskaPopup
{
    /// <summary>Its text is a format: the game's name, the latest version and the store's name.</summary>
    public UiText content = null!;
    public string storeText = "";

    public override void Init() =>
        content.Text = string.Format(content.Text, Product.Name, VeskaFramework.Settings.LatestAppVersion, storeText);

    public void UpdateApp() => Links.Open(StorePage.Address);
}
