namespace Tarnwick.Game;

/// <summary>The developer's panel, on F1. It exists only when the game was started with <c>--debug</c>.</summary>
public sealed class DebugConsole : Behaviour
{
    /// <summary>The game changes values behind the console's back, and tells nobody.</summary>
    const float RefreshSeconds = 0.25f;

    static readonly List<OptionContainer> Containers = [];

    public UiRect sheet = null!;
    public UiRect tabs = null!;
    public UiRect categories = null!;
    public UiRect options = null!;
    public UiText statusText = null!;

    OptionContainer? _page;
    string? _category;
    bool _pagesChanged = true;
    float _refreshAt;

    public static DebugConsole? Instance { get; private set; }
    public static bool IsOpen => Instance?.sheet.Active == true;
    public static IReadOnlyList<OptionContainer> Pages => Containers;

    /// <summary>The line at the foot of the console.</summary>
    public static string Status { get; set; } = "Click a value to type it; Enter keeps it.";

    public DpsMeterTest DpsMeter { get; } = new();
    public ValueEditor Editor { get; } = new();

    /// <summary>Raised whenever what is shown may be out of date.</summary>
    public event Action? Refreshing;

    public static void Install()
    {
        // A launch starts on errors only; a developer gets back the level last chosen here.
        ApplicationManager.ActiveLogType = ApplicationManager.ActiveLogType;

        var console = Instance = DebugConsoleLayout.Create();
        console.Owner.Add(console.DpsMeter);
        console.Owner.Persist();
        Add(OptionContainer.Of("Game", GameDebugOptions.Instance));
        Add(OptionContainer.Of("Framework", VeskaFrameworkDebugOptions.Instance));
        Add(OptionContainer.Of("Tools", console.DpsMeter, new SettingsAsset()));
    }

    public static void Add(OptionContainer page)
    {
        Containers.Add(page);
        Instance?._pagesChanged = true;
    }

    public static void Remove(OptionContainer page)
    {
        Containers.Remove(page);
        Instance?._pagesChanged = true;
    }

    /// <summary>Writes to the log and to the console's own line, which no log filter hides.</summary>
    public static void Say(string message)
    {
        Log.Info(message);
        Status = message;
    }

    public void Close()
    {
        Editor.Cancel();
        sheet.Active = false;
    }

    public void ShowPage(OptionContainer page)
    {
        _page = page;
        categories.DestroyChildren();
        categories.With(DebugConsoleLayout.CategoryList(this, page, () => _category));
        ShowCategory(page.Categories.FirstOrDefault());
    }

    public void ShowCategory(string? category)
    {
        Editor.Cancel();
        _category = category;
        options.DestroyChildren();
        options.With(OptionRows.List(this, [.. _page!.Options.Where(option => option.Category == category)]));
    }

    /// <summary>Keeps a widget up to date for as long as it exists.</summary>
    public T Watching<T>(T widget, Action<T> refresh)
        where T : UiRect
    {
        Refreshing += Refresh;
        refresh(widget);
        return widget;

        void Refresh()
        {
            if (widget.IsDestroyed)
                Refreshing -= Refresh;
            else
                refresh(widget);
        }
    }

    protected override void OnEnable() => Log.Written += ShowError;

    protected override void OnDisable() => Log.Written -= ShowError;

    protected override void OnUpdate()
    {
        if (Keyboard.Pressed(Keys.F1) && !IsOpen)
            sheet.Active = true;
        else if (Keyboard.Pressed(Keys.F1) || (Keyboard.Pressed(Keys.Escape) && !Editor.IsEditing))
            Close();
        if (!IsOpen)
            return;

        if (_pagesChanged)
            ShowTabs();
        var wasEditing = Editor.IsEditing;
        Editor.ReadKeys();
        if (wasEditing || Pointer.Released || Clock.UnscaledTime >= _refreshAt)
            Refresh();
    }

    void ShowTabs()
    {
        _pagesChanged = false;
        tabs.DestroyChildren();
        tabs.With(Containers.Select(page => DebugConsoleLayout.PageTab(this, page, () => _page)));
        if (_page is null || !Containers.Contains(_page))
            ShowPage(Containers[0]);
    }

    void Refresh()
    {
        _refreshAt = Clock.UnscaledTime + RefreshSeconds;
        statusText.Text = Status;
        Refreshing?.Invoke();
    }

    static void ShowError(LogSeverity severity, string message)
    {
        if (severity == LogSeverity.Error)
            Status = message.Split('\n')[0];
    }
}
