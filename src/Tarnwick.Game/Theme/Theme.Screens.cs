namespace Tarnwick.Game;

// The shells of popups, panels and tooltips, wired to their behaviours.
public static partial class Theme
{
    const float DialogWidth = 960;
    const float PopupDimming = 0.9f;
    const float TooltipArrowReach = 28;

    /// <summary>A closed, empty popup on a canvas of its own. Fill it with <see cref="Dialog"/>, or add to its <c>cg</c>.</summary>
    public static T Popup<T>(int order = CanvasOrder.Popups)
        where T : CustomPopup, new()
    {
        var popup = Canvas(order).Named(typeof(T).Name).Add<T>();
        popup.fadeAmount = PopupDimming;
        return popup.With(Dimmer().Hidden().As(out popup.fader), Group().Hidden().As(out popup.cg));
    }

    /// <summary>Gives a popup the usual window, as tall as its content, with a close button.</summary>
    public static T Dialog<T>(T popup, string titleKey, params IEnumerable<IWidget> content)
        where T : CustomPopup
    {
        popup.cg.With(Window(Ribbon(titleKey), popup.Close, content));
        return popup;
    }

    /// <summary>A panel under a ribbon, with a column of content; without <paramref name="onClose"/> it has no close button.</summary>
    public static UiImage Window(UiImage ribbon, Action? onClose, params IEnumerable<IWidget> content)
    {
        var window = Stacked(Image(Frames.Panel), Axis.Vertical, 36, content)
            .Padded(new Insets(52, 124, 52, 68))
            .Wide(DialogWidth);
        window.CatchesPointer = true;
        window.With(ribbon.Sized(780, 152).CenteredAt(Anchor.Top, 0, -8));
        return onClose is null ? window : window.With(CloseButton(onClose).CenteredAt(Anchor.TopRight, -22, -14));
    }

    /// <summary>One screen of the swiped menu. With content that can outgrow the screen, it scrolls.</summary>
    /// <param name="reversed">The content stands on the bottom edge and grows upward.</param>
    public static T MenuPanel<T>(UiRect? scrolled = null, bool reversed = false)
        where T : CustomPanel, new()
    {
        var view = new UiRect { Clips = true }
            .Sized(Screen.Width, Screen.Height)
            .Named(typeof(T).Name);
        var content = scrolled?.At(reversed ? Anchor.Bottom : Anchor.Top) ?? Group();
        return view.With(content)
            .Add(
                new T
                {
                    rectTransform = view,
                    scrollUiRect = content,
                    scrollable = scrolled is not null,
                    scrollReversed = reversed,
                }
            );
    }

    /// <summary>A closed bubble over the top of its parent. Write in it with the ink styles.</summary>
    public static CustomTooltip Tooltip(params IEnumerable<IWidget> content) =>
        Tooltip<CustomTooltip>(below: false, content);

    public static T Tooltip<T>(bool below, params IEnumerable<IWidget> content)
        where T : CustomTooltip, new()
    {
        var up = below ? -1 : 1;
        var tooltip = Box(0, 0).CenteredAt(below ? Anchor.Bottom : Anchor.Top).Add(new T { useTooltipCanvas = true });
        var bubble = Stacked(Image(Frames.Bubble), Axis.Vertical, 8, content).Padded(Insets.Symmetric(32, 26));
        tooltip.rt = tooltip;
        return tooltip.With(
            Box(
                    0,
                    0,
                    bubble
                        .Pivoted(below ? Anchor.Top : Anchor.Bottom)
                        .At(0, up * TooltipArrowReach)
                        .As(out tooltip.contentRt),
                    Image(Frames.BubbleArrow)
                        .At(0, up * (TooltipArrowReach - 8))
                        .Turned(below ? 180 : 0)
                        .As(out tooltip.arrow)
                )
                .Hidden()
                .As(out tooltip.cg)
        );
    }

    /// <summary>What every scene with an interface needs: texts, sounds, toasts and the tooltip layer.</summary>
    public static SceneObject InterfaceServices()
    {
        var root = new SceneObject("Interface services")
        {
            Behaviours = [new LanguageManager()],
            Children = [Toasts(), Canvas(CanvasOrder.Tooltips).Add<TooltipCanvas>()],
        };
        root.Add(
            new UISoundManager
            {
                buttonSound = root.Add(new SoundPlayer { Sound = Sound.Load("ui/click") }),
                sound = root.Add<SoundPlayer>(),
                successClip = Sound.Load("ui/success"),
            }
        );
        return root;
    }

    /// <summary>The toasts' own canvas, for a scene that has no <see cref="InterfaceServices"/>.</summary>
    public static ToastManager Toasts()
    {
        var toast = new Toast();
        Framed(Frames.Card, new Insets(56, 26, 56, 36), Text(TextStyles.Golden).As(out toast.text))
            .Hidden()
            .As(out toast.background)
            .Add(toast);
        toast.text.MaxWidth = 880;
        return Canvas(CanvasOrder.Toasts, toast).Add(new ToastManager { toast = toast });
    }
}
