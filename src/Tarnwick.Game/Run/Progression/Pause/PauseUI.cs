namespace Tarnwick.Game;

/// <summary>The pause screen: what the hero has learned, and the way back in or out.</summary>
public sealed class PauseUI : Behaviour
{
    public PauseSkillBar activeSkillBar = null!;
    public PauseSkillBar passiveSkillBar = null!;
    public CustomPopup popup = null!;

    /// <summary>The first run cannot be given up.</summary>
    public CustomPopup tutorialPopup = null!;
    public UiText totalRerollText = null!;
    public UiText totalReviveText = null!;

    public bool IsOpen => popup.isOpen || tutorialPopup.isOpen;

    public void Open()
    {
        (SaveLoadManager.IsTutorialActive() ? tutorialPopup : popup).Open();
        totalReviveText.Text = $"{PlayerData.Current.GetToken(TokenType.REVIVE)}";
        totalRerollText.Text = $"{PlayerData.Current.GetToken(TokenType.REROLL)}";
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        popup.Close();
        tutorialPopup.Close();
        GameController.instance.UnPauseAfterTouch();
    }

    public void QuitGame()
    {
        popup.Close();
        Contexts.sharedInstance.gameState.ReplaceGameOver(false, true);
    }
}
