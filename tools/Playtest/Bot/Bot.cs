namespace Tarnwick.Playtest;

/// <summary>Plays the run that has just begun to its end screen, through the joystick and the real screens.</summary>
public sealed class Bot(GameDriver game)
{
    /// <summary>Like a person, it looks a few times a second, and its thumb follows a moment later.</summary>
    const int FramesPerDecision = 15;
    const int ReactionFrames = 9;
    const int LongestRunFrames = 60 * 60 * TarnwickGame.FrameRate;
    const int WavesPerTraceLine = 5;
    const float VideoSeconds = 10;

    readonly Pilot _pilot = new(game.World);
    readonly CardPicker _picker = new(game.World);
    readonly RunRecord _record = new(game);
    Vec2 _intent;
    Vec2 _heading;

    /// <summary>The hero never moves, and turns down his second chance.</summary>
    public bool Still { get; init; }

    /// <summary>Hears how things stand every few waves.</summary>
    public Action<string>? Trace { get; init; }

    public RunRecord Play()
    {
        for (var frame = 0; !game.Hud.gameover; frame++)
        {
            if (frame > LongestRunFrames)
                throw new TimeoutException($"The run never ended: {_record}");
            if (!AnswerScreens())
                Fight(frame);
            Observe();
        }
        game.Steer(Vec2.Zero);
        _record.Finish();
        Trace?.Invoke(_record.ToString());
        return _record;
    }

    /// <summary>From the end screen to the menu.</summary>
    public void Leave()
    {
        var button = game.Hud.endGameUI.continueButton;
        // The piggy bank can come up over the end screen.
        while (!game.TryUntil(() => game.CanPress(button), seconds: 8))
            game.Dismiss(Scenes.FindAll<CustomPopup>().First(popup => popup.isOpen));
        game.Press(button);
        game.Until(() => game.CurrentScene == SceneNames.Menu && Scenes.Find<SceneTransitionManager>() is null);
    }

    void Observe()
    {
        var wave = _record.Wave;
        _record.Watch();
        if (_record.Wave != wave && _record.Wave % WavesPerTraceLine == 1)
            Trace?.Invoke(_record.ToString());
    }

    void Fight(int frame)
    {
        if (!Still && frame % FramesPerDecision == 0)
            _intent = _pilot.Decide();
        if (frame % FramesPerDecision == ReactionFrames)
            _heading = _intent;
        if (GameController.instance.pausedUntilTouch && _heading == Vec2.Zero)
            game.Click(Screen.Size / 2);
        game.Steer(_heading);
    }

    bool AnswerScreens()
    {
        Action? answer =
            game.Offer is { isOpen: true, lastShownSkills.Count: > 0 } ? PickCard
            : game.Hud.slotMachineUI is { IsOpen: true, mainGroup.Alpha: 1 } ? game.PlayChest
            : game.Hud.reviveUI.popup.isOpen ? AnswerDeath
            : null;
        if (answer is null)
            return false;
        game.PointerUp();
        answer();
        return true;
    }

    void PickCard() => game.PickCard(_picker.Choose(game.Offer.lastShownSkills));

    void AnswerDeath()
    {
        var revive = game.Hud.reviveUI;
        _record.Revived = !Still && (revive.tokenGo.Active || revive.adGo.Active);
        game.PressWhenReady(
            !_record.Revived ? revive.closeButton
            : revive.tokenGo.Active ? revive.tokenButton
            : revive.adButton
        );
        game.Until(() => !revive.popup.isOpen, VideoSeconds);
    }
}
