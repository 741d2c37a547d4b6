namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    /// <summary>The offer on the screen, if there is one.</summary>
    public static OfferPopup? OpenOffer => Scenes.FindAll<OfferPopup>().FirstOrDefault(popup => popup.isOpen);

    /// <summary>Keeps offers and the piggy bank away for this launch.</summary>
    public static void SilenceOffers()
    {
        SaveLoadManager.instance.offersData.GetOffers().Clear();
        SaveLoadManager.instance.piggyBankData.FinalGemLimit = 0;
    }

    /// <summary>Counts runs on a stage as if they had been played.</summary>
    public static void CountRuns(int stage, int runs)
    {
        for (var i = 0; i < runs; i++)
            SaveLoadManager.instance.trackingEventData.IncreaseStageAttempts(stage);
    }

    public OfferPopup UntilOffer()
    {
        Until(() => OpenOffer is { visualOpen: true });
        return OpenOffer!;
    }

    /// <summary>Presses a side button once it shows, and waits for its popup.</summary>
    public T OpenFrom<T>(MainMenuButton icon, T popup)
        where T : CustomPopup
    {
        Until(() => IsVisible(icon.button));
        PressWhenReady(icon.button);
        Until(() => popup.visualOpen);
        return popup;
    }

    /// <summary>Presses the popup's close button, and waits until it has gone.</summary>
    public void Dismiss(CustomPopup popup)
    {
        PressWhenReady(popup.cg.GetAllInChildren<CustomButton>().First(button => button.Owner.Name == "Close"));
        Until(() => !popup.visualOpen);
    }

    /// <summary>Taps the rewards popup away, and waits for its rewards to land.</summary>
    public void TakeRewards()
    {
        var popup = MainPanel.instance.rewardsPopup;
        Until(() => popup.tapToTextLabel.Alpha > 0.5f);
        Click(Screen.Size / 2);
        Until(() => !popup.visualOpen && !VeskaFlowHandler.instance.IsFlowing());
    }
}
