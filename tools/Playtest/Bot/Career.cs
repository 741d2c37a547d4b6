/*
 * Plays runs one after another on a single profile and keeps the tally of stages and days.
 * PlayNextRun does one full cycle: it prepares in the menu (except before the first run), plays
 * through a new Bot, then leaves the end screen. The next call relies on that return to the menu.
 */
namespace Tarnwick.Playtest;

/// <summary>A player from the very first launch, who always takes on the latest stage, a few runs each evening.</summary>
public sealed class Career(GameDriver game)
{
    const int RunsPerDay = 4;

    readonly DateTimeOffset _start = game.Calendar.GetUtcNow();
    readonly List<int> _stagesPlayed = [];

    public int Runs => _stagesPlayed.Count;
    public int Days { get; private set; } = 1;
    public int StagesCleared { get; private set; }
    /// <summary>
    /// Counts runs per stage, so stages 0, 0, 1 give 2 and 1.
    /// </summary>
    public int[] RunsByStage => [.. _stagesPlayed.CountBy(stage => stage).Select(stage => stage.Value)];
    public bool IsComplete => Runs > 0 && StagesCleared == SaveLoadManager.instance.ChapterCount;

    static PlayerData Profile => PlayerData.Current;

    /// <returns>The figures of the run, and of the hero who went into it.</returns>
    public object PlayNextRun()
    {
        if (Runs > 0)
            SetOut();
        game.UntilRunIsReady();
        // Read before the bot plays, so that the report shows the hero who went in and not what
        // the run made of him.
        var (stage, power, level) = (Profile.GetCurrentStageIndex(), Profile.GetTotalApAndHp(), Profile.level);
        var bot = new Bot(game);
        var run = bot.Play();
        _stagesPlayed.Add(stage);
        StagesCleared += run.Won ? 1 : 0;
        // The run has just been added to the list, so this holds once, after the first run.
        if (Runs == 1)
        {
            GameDriver.SkipIntroductions();
            GameDriver.SilenceOffers();
        }
        bot.Leave();
        return new
        {
            run = Runs,
            day = Days,
            stage = stage + 1,
            accountLevel = level,
            attack = (int)power.x,
            health = (int)power.y,
            result = run.Result,
            wave = run.Wave,
            level = run.Level,
            bossSeconds = run.BossSeconds,
            wounds = run.WoundsPercent,
            revived = run.Revived,
            evolutions = run.Evolutions.Length,
        };
    }

    void SetOut()
    {
        game.AnswerAnnouncements();
        // Runs 5, 9 and so on open a new day, and so does a lack of energy for another run.
        if (Runs % RunsPerDay == 0 || Profile.energy < SaveLoadManager.instance.remoteConfigData.energyPerPlay)
            ComeBackTomorrow();
        Steward.PutAffairsInOrder();
        Profile.TryChangeCurrentStage(Profile.lastUnlockedStage);
        MainPanel.instance.StartGame();
    }

    void ComeBackTomorrow()
    {
        // Aims at a whole number of days after the start, so time spent playing does not add up.
        // If a day's runs took one hour, the pause lasts 23.
        game.Minimise(_start.AddDays(Days++) - game.Calendar.GetUtcNow());
        game.Run(2);
    }
}
