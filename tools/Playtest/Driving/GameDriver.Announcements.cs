namespace Tarnwick.Playtest;

// Answers what the menu puts before the player of its own accord.
public sealed partial class GameDriver
{
    static string PutOffButton => LanguageManager.GetString("ui_rating_later");

    /// <summary>Clear of every button and strip of the celebrations.</summary>
    static readonly Vec2 EmptySpot = new(Screen.Width / 2f, 40);

    /// <summary>The copy of a control that a tutorial is waiting to have pressed.</summary>
    public CustomButton? TutorialPrompt => TutorialManager.instance.Prompt;

    bool IsCelebrating =>
        Menu.levelUpPopup.TakesInput
        || Menu.stageUnlockPopup.TakesInput
        || Menu.featureUnlockPopup.TakesInput
        || !Menu.chestPopup.IsDone()
        || Fusing.IsShowingResult
        || MainPanel.instance.rewardsPopup.isOpen;

    /// <summary>
    /// Makes the one press that a tutorial, a celebration or the rating prompt is waiting for; false, with no frame run,
    /// if none is. Whether to continue a run is left to the caller.
    /// </summary>
    public bool AnswerAnnouncement()
    {
        if (CurrentScene != SceneNames.Menu)
            return false;
        if (Scenes.Find<SystemOverlay>() != null && Sees(PutOffButton))
            return TryPress(FindText(PutOffButton));
        if (TutorialPrompt is { } prompt)
            return TryPress(prompt);
        if (!IsCelebrating)
            return false;
        Click(EmptySpot);
        return true;
    }

    /// <summary>Presses the close button of a popup that has opened by itself, such as an offer; false if there is none.</summary>
    public bool DismissPopup() =>
        Scenes
            .FindAll<CustomPopup>()
            .Where(popup => popup is { isOpen: true, visualOpen: true })
            .SelectMany(popup => popup.cg.GetAllInChildren<CustomButton>())
            .Any(button => button.Owner.Name == "Close" && TryPress(button));

    /// <summary>Runs until the condition holds, answering every announcement and tutorial on the way.</summary>
    public void AnswerUntil(Func<bool> condition, float seconds = 120)
    {
        var deadline = Calendar.GetUtcNow().AddSeconds(seconds);
        while (!condition())
        {
            if (Calendar.GetUtcNow() > deadline)
                throw new TimeoutException(
                    $"The menu is stuck, showing: {string.Join(" | ", VisibleTexts.Select(text => text.Text))}"
                );
            if (!AnswerAnnouncement())
                Step();
        }
    }

    /// <summary>Answers everything until the menu's queue has ended and input is free.</summary>
    public void AnswerAnnouncements() =>
        AnswerUntil(() =>
            Menu is { popupsShown: true, showingAllPopups: false, ready: true }
            && !Menu.IsInputBlocked()
            && !VeskaFlowHandler.instance.IsFlowing()
            && Scenes.Find<SystemOverlay>() == null
        );

    /// <summary>Presses a widget if a player could right now.</summary>
    public bool TryPress(IWidget widget)
    {
        if (!CanPress(widget))
            return false;
        Press(widget);
        return true;
    }
}
