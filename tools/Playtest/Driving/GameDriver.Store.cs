namespace Tarnwick.Playtest;

// Shopping.
public sealed partial class GameDriver
{
    public StorePanel EnterStore()
    {
        GoToPanel(MenuPanels.Store);
        return StorePanel.instance;
    }

    /// <summary>Scrolls the store to a category, then presses something in it.</summary>
    public void PressInStore(int category, IWidget widget)
    {
        StorePanel.instance.GoToCategory(category);
        Run(0.5f);
        PressWhenReady(widget);
    }

    /// <summary>Presses a video's button once one is ready, and sits through it.</summary>
    public void WatchVideo(Action press)
    {
        Until(VeskaFramework.HasRewardedVideo);
        press();
        Run(3.5f);
    }

    /// <summary>A screen offers its video only to a player who has no token.</summary>
    public static void SpendAllTokens(PlayerData profile)
    {
        foreach (var kind in Enum.GetValues<TokenType>())
            profile.TrySpendToken(ContextCategory.Null, kind, profile.GetToken(kind));
    }

    /// <summary>A tap beside the chest and its rewards.</summary>
    public void TapChestPopup() => Click(EmptySpot);

    /// <summary>Opens the chest on show and skips to the end.</summary>
    public void SkipChestOpening()
    {
        Step(2);
        TapChestPopup();
        TapChestPopup();
        Run(0.4f);
    }
}
