/*
 * Builds the loading screens and their popups, and ties the widgets to the behaviours that drive
 * them. LaunchScreen and Transition both start from Cover, which brings the title art, the
 * progress bar and a tip. The out arguments write widgets straight into the behaviours' fields
 * while the tree is being built, so each behaviour is created before its tree and added to it
 * afterwards.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The loading screen, and the cover that goes up between scenes.</summary>
public static class LoadingLayout
{
    /// <summary>
    /// Higher than the cover's own order, so that a popup raised during loading is not hidden
    /// behind it.
    /// </summary>
    const int PopupOrder = CanvasOrder.Transition + 10;
    const float BarWidth = 800;
    const float ShineWidth = 160;

    /// <summary>The title screen of a launch.</summary>
    public static UiCanvas LaunchScreen()
    {
        var (manager, handler) = (new LoadingManager(), new LoadingSceneHandler());
        var screen = Canvas(
            CanvasOrder.Transition,
            Cover(out handler.progressBar)
                .As(out handler.canvasGroup)
                .With(Text(TextStyles.Muted).At(Anchor.Bottom, 0, 40).As(out manager.versionText)),
            UpdateNotice(Paragraph("ui_update_required"), handler.OnUpdatePressed).Hidden().As(out handler.forcePopup),
            SomethingWentWrong().As(out handler.somethingWentWrongPopup)
        );
        // LoadingManager writes the version into versionText when it is created, so that label
        // must be set by then.
        screen.Add(manager);
        screen.Add(handler);
        return screen.Named("Loading screen");
    }

    /// <summary>A root for the menu's or the run's scene. It hides itself until it is asked for a new scene.</summary>
    public static T Transition<T>()
        where T : SceneTransitionManager, new()
    {
        // LoadNewScene and the retry loop use the bar, the cover and both popups, so the tree
        // below has to fill all four fields.
        var manager = new T();
        return Canvas(
                CanvasOrder.Transition,
                Cover(out manager.progressBar).As(out manager.cg),
                ConnectionLost().As(out manager.noInternetPopup),
                SomethingWentWrong().As(out manager.somethingWentWrongPopup)
            )
            .Named(typeof(T).Name)
            .Add(manager);
    }

    /// <summary>
    /// Both columns take the same place in the box, and the popup shows one at a time. The second
    /// starts hidden, which agrees with the state that Reset sets.
    /// </summary>
    public static ConnectionLostPopup ConnectionLost()
    {
        var popup = Popup<ConnectionLostPopup>(PopupOrder);
        return Dialog(
                popup,
                "ui_connection_lost",
                Icon(Icons.Offline, 220),
                Box(
                    840,
                    330,
                    Column(
                            36,
                            Paragraph("ui_connection_lost_desc"),
                            Button("ui_retry", popup.Retry, Tone.Gold).PressedBy(Keys.Enter).Exempt()
                        )
                        .Wide(840)
                        .At(0, 0)
                        .As(out popup.connectionLost),
                    Column(
                            24,
                            Spinner(),
                            Text(TextStyles.Heading).As(out popup.reconnectText),
                            Text(TextStyles.Golden).As(out popup.countdownText)
                        )
                        .At(0, 0)
                        .Hidden()
                        .As(out popup.reconnecting)
                )
            )
            .Exempt();
    }

    public static UpdatePopup Update()
    {
        var popup = new UpdatePopup { storeText = LanguageManager.GetString("ui_update_store") };
        var message = Text(LanguageManager.GetString("ui_update_available"), TextStyles.Body).As(out popup.content);
        // The popup takes its background and content by position: child 0 is the Dimmer and child
        // 1 the Window. Another order in UpdateNotice would break the cast or hand over the wrong
        // widget.
        var notice = UpdateNotice(message, popup.UpdateApp);
        (popup.background, popup.popupContent) = ((UiImage)notice.Children[0], notice.Children[1]);
        return notice.Add(popup);
    }

    /// <summary>
    /// Passes no close action to the window, so updating is the only action that the notice offers.
    /// </summary>
    static UiRect UpdateNotice(UiText message, Action onUpdate) =>
        Group(
                Dimmer(),
                Window(
                    Ribbon("ui_update_title"),
                    onClose: null,
                    Icon(Icons.Scroll, 220),
                    message,
                    Button("ui_update", onUpdate, Tone.Gold).PressedBy(Keys.Enter)
                )
            )
            .Exempt();

    /// <summary>
    /// Its retry button only closes the popup. SceneLoading.RetryUntilLoaded waits for that and
    /// then makes the next attempt.
    /// </summary>
    static CustomPopup SomethingWentWrong()
    {
        var popup = Popup<CustomPopup>(PopupOrder);
        return Dialog(
                popup,
                "ui_went_wrong",
                Icon(Icons.Warning, 220),
                Paragraph("ui_went_wrong_desc"),
                Button("ui_retry", popup.Close, Tone.Gold).PressedBy(Keys.Enter)
            )
            .Exempt();
    }

    static UiRect Cover(out LoadingProgressBar bar)
    {
        var cover = Group(
            TitleArt.Compose(),
            ProgressBar(out bar).At(Anchor.Bottom, 0, 250),
            Tip().At(Anchor.Bottom, 0, 110)
        );
        // Keeps clicks from reaching the scene behind the cover.
        cover.CatchesPointer = true;
        return cover;
    }

    static UiRect ProgressBar(out LoadingProgressBar bar)
    {
        // Half of 800 + 160 is 480. At -480 from the middle, the gleam's right edge is at -400,
        // just at the bar's left end, so it starts and finishes outside the bar.
        const float ShineReach = (BarWidth + ShineWidth) / 2;
        var shine = Glow(Color.White.WithAlpha(0.55f), ShineWidth).At(-ShineReach, 0);
        shine.Add(new ProgressBarShineEffect { start = -ShineReach, end = ShineReach });
        // Clips the gleam to an area inset from the track's edges; without it the gleam would show
        // beyond the bar at both ends of its run.
        var shineWindow = new UiRect { Clips = true }
            .Fill(Insets.Symmetric(22, 8))
            .With(shine);

        var track = Bar(out var fill, Tone.Gold).Sized(BarWidth, 64).With(shineWindow);
        // The filler is set as the behaviour is made, because its OnCreate empties that image.
        bar = track.Add(new LoadingProgressBar { filler = fill });
        return track;
    }
}
