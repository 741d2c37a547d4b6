namespace Tarnwick.Game;

/// <summary>
/// Says that the files which came with the game are missing or damaged, over everything else, and closes the game.
/// Made of plain colour and the built-in typeface alone, and in words of its own: any other file may be among the
/// damaged ones, the texts too.
/// </summary>
public sealed class DamagedFilesScreen : UiBehaviour
{
    public const string Title = "The game's files are damaged";

    public const string Explanation =
        "Some of the files that came with Tarnwick are missing or cannot be read, so it cannot go on. "
        + "Your progress is safe: nothing was saved over it. Install the game again to repair its files.";

    public const string CloseLabel = "Close";

    /// <summary>Over the developer's panel too.</summary>
    const int Order = CanvasOrder.Debug + 100;

    const float PanelWidth = 920;
    const float PanelHeight = 860;
    const float Margin = 48;
    const int LongestDetail = 160;

    static readonly Color Backdrop = Color.Hex("#17142b");
    static readonly Color Panel = Color.Hex("#2c2656");
    static readonly Color Heading = Color.Hex("#ffd45c");
    static readonly Color Words = Color.Hex("#f1ecff");
    static readonly Color Detail = Color.Hex("#a59fce");
    static readonly Color Button = Color.Hex("#f29b2c");

    public UiRect closeButton = null!;

    /// <summary>Stops all saving at once; the screen follows between frames, since this may be heard in the middle of one.</summary>
    public static void Show(ContentException damage)
    {
        Prefs.Held = true;
        MainThread.Context.Post(_ => Cover(damage), null);
    }

    static void Cover(ContentException damage)
    {
        foreach (var scene in Scenes.All.ToList())
            Scenes.Unload(scene).Forget();
        var canvas = Compose(damage);
        canvas.Spawn();
        canvas.Persist();
    }

    static UiCanvas Compose(ContentException damage)
    {
        var screen = new DamagedFilesScreen();
        var detail = damage.Message.Length <= LongestDetail ? damage.Message : damage.Message[..LongestDetail] + "…";
        var panel = new UiRect()
            .Sized(PanelWidth, PanelHeight)
            .With(
                new UiImage(Sprite.White) { Color = Panel }.Fill(),
                Stacked(
                    Text(Title, 64, Heading, FontWeight.Bold),
                    Text(Explanation, 40, Words, FontWeight.Regular),
                    Text(detail, 30, Detail, FontWeight.Regular),
                    new UiImage(Sprite.White) { Color = Button }
                        .Sized(440, 130)
                        .With(Text(CloseLabel, 52, Words, FontWeight.Bold).Fill())
                        .PressedBy(Keys.Enter | Keys.Escape)
                        .As(out screen.closeButton)
                )
            )
            .At(0, 0);
        screen.closeButton.Add(new UiButton { OnClick = App.RequestQuit });
        var backdrop = new UiImage(Sprite.White) { Color = Backdrop }.Fill();
        // Takes every press that misses the button, so that nothing beneath answers it.
        backdrop.Add(new UiButton());
        var canvas = new UiCanvas { Order = Order }.With(backdrop, panel);
        canvas.Add(screen);
        return canvas;
    }

    static UiRect Stacked(params IEnumerable<IWidget> children) => Theme.Column(36, children).Padded(Margin).Fill();

    static UiText Text(string words, float size, Color color, FontWeight weight) =>
        new UiText(words, new TextStyle(size, color, weight)).Wide(PanelWidth - 2 * Margin);
}
