namespace Tarnwick.Game;

/// <summary>The game as a host sees it: call <see cref="Start"/> once the engine is up, then run frames.</summary>
public static partial class TarnwickGame
{
    /// <summary>Shows <see cref="DamagedFilesScreen"/> instead, if the game's own files turn out to be damaged.</summary>
    public static void Start()
    {
        // Nothing is written until the save has been read whole, in case the files that it needs are damaged.
        Prefs.Held = true;
        Content.Damaged += DamagedFilesScreen.Show;
        try
        {
            StartGame();
        }
        catch (ContentException damage)
        {
            Log.Exception(damage);
        }
    }

    static void StartGame()
    {
        Template.RegisterBehaviours(typeof(TarnwickGame).Assembly);
        RewardTileLayout.DefineTemplates();
        ItemTileLayout.DefineTemplates();
        PromotionFeatures.DefineTemplates();
        ApplicationManager.RunTimeInitialize();
        // Before any scene is composed, so that its first texts are in the player's language.
        LanguageManager.SetLanguageInitial();
        DebugConsoleInitializer.RunTimeInitialize();
        if (App.IsDebug)
            DebugConsole.Install();
        Scenes.Register(SceneNames.Loading, LoadingScene.Compose);
        Scenes.Register(SceneNames.Menu, MenuScene.Compose);
        Scenes.Register(SceneNames.Run, GameScene.Compose);
        Scenes.Load(SceneNames.Loading);
    }

    /// <summary>In place of <see cref="Start"/>: says why there can be no game, to a player who has no terminal.</summary>
    public static void Refuse(string reason) => ExplainAndQuit(reason).Forget();

    // Enough of a path to know it by: where it starts, and the file it ends in.
    const int LongestWord = 60;
    const int WordHead = 24;
    const int WordTail = 32;

    static async Task ExplainAndQuit(string reason)
    {
        LanguageManager.SetLanguageInitial();
        var (title, close) = (LanguageManager.GetString("ui_went_wrong"), LanguageManager.GetString("ui_close"));
        await new DialogPresenter().Ask(new(title, Abridged(reason), close));
        App.RequestQuit();
    }

    /// <summary>A reason whose paths fit the window: a data folder can be thousands of characters long.</summary>
    /// <remarks>The folder is shortened as a whole wherever it is named, since it may be made of many short words.</remarks>
    static string Abridged(string reason)
    {
        if (App.DataFolder.Length > LongestWord)
            reason = reason.Replace(App.DataFolder, Shortened(App.DataFolder));
        return string.Join(' ', reason.Split(' ').Select(word => word.Length <= LongestWord ? word : Shortened(word)));
    }

    static string Shortened(string text) => $"{text[..WordHead]}…{text[^WordTail..]}";
}
