namespace Tarnwick.Game;

/// <summary>The places of the menu's panels, from left to right.</summary>
public static class MenuPanels
{
    public const int Store = 0;
    public const int Character = 1;
    public const int Start = 2;
    public const int Upgrades = 3;
    public const int Settings = 4;
    public const int Count = 5;

    /// <summary>What analytics calls a panel.</summary>
    public static string NameOf(int index) =>
        index switch
        {
            Store => "store",
            Character => "character",
            Start => "start",
            Upgrades => "upgrades",
            Settings => "settings",
            _ => "",
        };
}
