/*
 * Measures in frames how long ago the player last had control. The play loop calls Look after each
 * action, and Look stamps the current frame if the menu is open to input or the hero has moved
 * under a held pointer. The three verdicts only compare that stamp with the frame count, so
 * without further looks a game turns worried and then locked by itself.
 */
namespace Tarnwick.Playtest;

/// <summary>Notices when the player has not had the free run of the game for too long: the open menu, or a hero who walks.</summary>
public sealed class LockWatch(GameDriver game)
{
    const int FramesToWorry = 90 * TarnwickGame.FrameRate;
    /// <summary>
    /// Counted from the last free frame, not from the first worry: 90 + 240 = 330 seconds' worth of
    /// frames.
    /// </summary>
    const int FramesToGiveUp = FramesToWorry + 240 * TarnwickGame.FrameRate;

    int _lastFreeFrame;
    Vec3 _heroWas;

    /// <summary>A run is on, and no screen has stopped it.</summary>
    public static bool IsFighting =>
        GameController.instance is { IsDestroyed: false, ready: true, restarting: false } run
        && (!run.paused || run.pausedUntilTouch)
        && !Contexts.sharedInstance.gameState.hasGameOver
        && !Contexts.sharedInstance.game.playerEntity.isDead
        && !UiPointer.IsOverUi(GameDriver.JoystickRest);

    /// <summary>
    /// Holds only in the very frame that Look stamped; one more frame makes it false.
    /// </summary>
    public bool IsFree => _lastFreeFrame == Clock.FrameCount;
    public bool IsWorried => Clock.FrameCount - _lastFreeFrame > FramesToWorry;
    public bool IsLocked => Clock.FrameCount - _lastFreeFrame > FramesToGiveUp;

    public void Look()
    {
        if (game.CurrentScene == SceneNames.Menu ? IsMenuFree() : HasHeroWalked())
            _lastFreeFrame = Clock.FrameCount;
    }

    public string Describe()
    {
        var state = game.CurrentScene switch
        {
            SceneNames.Menu =>
                $"ready {game.Menu.ready}, locked {game.Menu.lockInput}, swiping {game.Menu.IsSwiping()}, "
                    + $"pending {game.Menu.AnyPopupsToShow()}, done {game.Menu.IsAllPopupsDone()}, "
                    + $"queue {game.Menu.showingAllPopups}",
            SceneNames.Run => $"ready {GameController.instance.ready}, pauses {GameController.instance.pauseCount}",
            _ => "",
        };
        return $"""
            Input is locked in {game.CurrentScene}: {state}, popups {CustomPopup.count}, time scale {Clock.Scale}
              On top: {UiPointer.HitTest(Screen.Center)}
              Controls: {string.Join(" | ", game.Controls())}
              Texts: {string.Join(" | ", game.VisibleTexts.Select(text => text.Text))}
            """;
    }

    bool IsMenuFree() =>
        game.Menu is { ready: true, swipeStarted: false, lockInput: false } menu
        && Clock.Delta > 0
        && CustomPopup.count == 0
        && !menu.AnyPopupsToShow()
        && menu.IsAllPopupsDone()
        && menu.buttonList.All(button => game.CanPress(button));

    bool HasHeroWalked()
    {
        if (!IsFighting)
            return false;
        // Taken only in a fight, so the first look after a pause compares with the position from
        // before it.
        var was = _heroWas;
        _heroWas = game.Hero.position.value;
        return Pointer.IsDown && Clock.Delta > 0 && _heroWas != was;
    }
}
