namespace Tarnwick.Playtest;

/// <summary>
/// A walk through one area's screens. Subclasses are found by reflection, and each runs in a fresh process:
/// <c>ShopScreens</c> is the tour "shop", and its <c>Shot("chests")</c> is saved as <c>shop-chests.png</c>.
/// </summary>
public abstract class ScreenTour
{
    const float SettleSeconds = 0.6f;

    Action<string> _save = null!;

    public static IReadOnlyList<ScreenTour> All { get; } =
    [
        .. typeof(ScreenTour)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ScreenTour)))
            .Select(type => (ScreenTour)Activator.CreateInstance(type)!)
            .OrderBy(tour => tour.Name),
    ];

    public string Name => GetType().Name.Replace("Screens", "").ToLowerInvariant();

    protected GameDriver Driver { get; private set; } = null!;

    protected virtual DriverOptions Options => new();

    /// <summary>Walks the tour, handing the name of each screen to <paramref name="save"/> while it shows.</summary>
    public void Take(SupportedLanguage language, Action<GameDriver, string> save)
    {
        using var driver = Driver = GameDriver.StartEngine(Options);
        _save = screen => save(driver, $"{Name}-{screen}");
        Prefs.SetInt(LanguageManager.PreferenceKey, (int)language.Code);
        LanguageManager.SetLanguageInitial();
        Start();
        Walk();
    }

    /// <summary>Starts the game. Override it to write a save first, or to show screens without the game.</summary>
    protected virtual void Start() => TarnwickGame.Start();

    protected abstract void Walk();

    /// <summary>Lets animations settle, then takes the picture.</summary>
    protected void Shot(string screen, float after = SettleSeconds)
    {
        Driver.Run(after);
        _save(screen);
    }
}
