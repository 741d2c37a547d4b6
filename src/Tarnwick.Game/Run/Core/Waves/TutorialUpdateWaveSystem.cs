/*
 * Walks the player through four lessons, with the current one kept as a number in the tutorial
 * component. Execute makes at most one step a frame, when the lesson's goal is met or its time
 * limit, counted from the state entity's lastActiveTime, has passed. Begin stores the next lesson
 * and shows its text. Complete removes the component, which lets UpdateWaveSystem and
 * ReplaceEnemySystem, both idle until then, take over.
 */
namespace Tarnwick.Game;

/// <summary>Teaches moving, fighting and collecting, then hands the run to the stage's own waves.</summary>
public sealed class TutorialUpdateWaveSystem(Contexts contexts) : IExecuteSystem
{
    const float MoveDistance = 5;
    const float MoveTimeLimit = 100;
    const float ShortestFight = 1;
    const float FightTimeLimit = 15;
    const float CollectTimeLimit = 6;

    /// <summary>
    /// The order matters, since the stored number is cast straight to this enum: 0 is Story and 3
    /// is Collect.
    /// </summary>
    enum Lesson
    {
        Story,
        Move,
        Fight,
        Collect,
    }

    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _enemies = contexts.game.GetGroup(GameMatcher.Enemy);
    readonly Group<GameEntity> _gems = contexts.game.GetGroup(GameMatcher.Xp);

    GameEntity Hero => contexts.game.playerEntity;

    public void Execute()
    {
        if (!_state.hasWave || !_state.hasTutorial)
            return;

        // Each limit is added to the step's start, and so rounded, before it is compared with the clock.
        var (now, start) = (_state.time.value, _state.stateEntity.lastActiveTime.value);
        switch ((Lesson)_state.tutorial.value)
        {
            case Lesson.Story when StoryManager.instance.completed && start < now:
                TeachMoving();
                break;
            case Lesson.Move when start + MoveTimeLimit < now || Hero.totalDistanceWalked.value >= MoveDistance:
                TeachFighting();
                break;
            // No enemies are on the field when the lesson opens, as their requests are completed
            // over later frames. Without the shortest fight, the empty group would end the lesson
            // at once.
            case Lesson.Fight when now > start + FightTimeLimit || (_enemies.Count == 0 && now > start + ShortestFight):
                TeachCollecting();
                break;
            case Lesson.Collect when now > start + CollectTimeLimit || Hero.level.value == 1:
                Complete();
                break;
        }
    }

    void TeachMoving()
    {
        InGameUIManager.instance.OpenTutorialMovementVisual();
        Begin(Lesson.Move, Text("tutorial_text_1"));
        Report("ingame_1_start");
        // Steps taken during the story must not count towards the five that end this lesson.
        Hero.ReplaceTotalDistanceWalked(0);
    }

    void TeachFighting()
    {
        Report("ingame_2_move");
        InGameUIManager.instance.CloseTutorialMovementVisual();
        Begin(Lesson.Fight, Text("tutorial_text_2"));
        // Restarts the clock for the fight and, with the tutorial component still present, makes
        // TutorialWaveSpawnSystem fill the new wave.
        _state.NextWave();
    }

    void TeachCollecting()
    {
        Report("ingame_3_kill_all");
        foreach (var straggler in _enemies)
            straggler.gettingDestroyed = true;
        Begin(Lesson.Collect, Text("tutorial_text_3") + " <sprite index=0>");
        // No new wave starts here, so the clock that NextWave would have reset is reset by hand.
        _state.stateEntity.ReplaceLastActiveTime(_state.time.value);
    }

    void Complete()
    {
        // Reached when time ran out before the first level: the gems still lying about are pulled
        // in.
        if (Hero.level.value <= 0)
        {
            foreach (var gem in _gems)
                gem.gettingPulled = true;
        }
        Report("ingame_4_collect_xp");
        InGameUIManager.instance.CloseAlert();
        // Gives the running wave its full duration from here. Otherwise UpdateWaveSystem would
        // count the time spent collecting as well.
        _state.stateEntity.ReplaceLastActiveTime(_state.time.value);
        SaveLoadManager.tutorialComplete = true;
        Prefs.SetInt(SaveSuffix.tutorialCompleted, 1);
        _state.RemoveTutorial();
        InGameUIManager.instance.LoadingComplete(true);
    }

    void Begin(Lesson lesson, string text)
    {
        _state.ReplaceTutorial((int)lesson);
        InGameUIManager.instance.ShowTutorial(text);
    }

    static string Text(string key) => LanguageManager.GetString(key);

    static void Report(string step) => SaveLoadManager.instance.trackingEventData.SendTutorialEvent(step, null);
}
