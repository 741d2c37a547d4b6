/*
 * Creates the three queued celebrations and supplies the pieces that their layouts share. Each
 * layout passes its popup to Shell, for a hidden canvas, and builds its wrapper's content inside
 * Showing. Locked and Strip fill the fields of the handler that they build around. Pieces that an
 * animation brings in, such as light, sky and prompt, start transparent.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The celebrations of the menu's queue, and the pieces that they share.</summary>
public static class CelebrationLayout
{
    public const float TileSize = 184;

    const float StripWidth = 1000;
    const float StripHeight = 290;

    static readonly Color Unlit = Color.Hex("#6a5fa6");

    /// <summary>
    /// The menu's Nav shows the popups through these fields, so they must be set before it does.
    /// </summary>
    public static void AddTo(MenuParts menu)
    {
        menu.Nav.stageUnlockPopup = menu.Add(StageUnlockLayout.Create());
        menu.Nav.levelUpPopup = menu.Add(LevelUpLayout.Create());
        menu.Nav.featureUnlockPopup = menu.Add(FeatureUnlockLayout.Create());
    }

    public static Sprite Art(string name) => Sprite.Load("celebrations/" + name);

    public static T Shell<T>(T popup)
        where T : UiBehaviour =>
        // Enter goes on as a click anywhere does, on those that take clicks themselves.
        Canvas(CanvasOrder.Celebrations).Named(typeof(T).Name).Hidden().PressedBy(Keys.Enter).Add(popup);

    /// <summary>The night sky, the content and the prompt, for a wrapper to be added to.</summary>
    public static UiRect Showing<TData>(SequencedPopupWrapper<TData> wrapper, params IEnumerable<IWidget> content)
    {
        // The sky comes first and so lies behind the content, with the prompt last. Both start
        // transparent, so each wrapper must fade them in itself.
        var showing = Group(Backdrop().Faded(0).As(out wrapper.background))
            .With(content)
            .With(TapPrompt().Faded(0).As(out wrapper.prompt));
        showing.CatchesPointer = true;
        return showing;
    }

    public static LockedPicture Locked(Vec2 size)
    {
        var locked = new LockedPicture();
        // Dark and greyed until LockedPicture.PlayHitEffect sets the colour to white and the grey
        // to 0.
        var picture = new UiImage { Color = Unlit, Grey = 0.7f }.Sized(size.x, size.y);
        // The chains and padlock follow the picture in order to cover it. The chains are sized at
        // 1.08 times its height, about 605 for a picture of 560, so they reach past its edges.
        return Box(
                0,
                0,
                Glow(Colors.Violet.WithAlpha(0.55f), 1100),
                Light().As(out locked.light),
                picture.As(out locked.image),
                Image(Art("chains")).Sized(size.y * 1.08f).As(out locked.chains),
                Image(Art("padlock")).At(0, 10).As(out locked.lockImage),
                Shine().As(out locked.shineParticle),
                Sparks().As(out locked.sparkParticle)
            )
            .Add(locked);
    }

    public static UiRect Light() =>
        Box(0, 0, Rays(Colors.Gold.WithAlpha(0.7f), 1300), Glow(Colors.Gold.WithAlpha(0.45f), 900)).Faded(0);

    public static UiDiorama Shine() => new("ui/fuse-shine");

    public static UiDiorama Sparks() => new("ui/fuse-sparks", 130);

    public static T Strip<T, TEntry>(T strip, string titleKey, Func<int, RewardStripItem<TEntry>> item)
        where T : RewardStrip<TEntry>
    {
        strip.itemTemplate = item;
        // The view is taller and wider than its tiles, which land from half again their size.
        strip.scrollRect = Scroll(Axis.Horizontal, Row(20).Padded(Insets.Symmetric(TileSize / 4, 0)))
            .Sized(StripWidth, StripHeight);
        // The shelf is 256 high, which leaves 36 above and below a tile at rest.
        var shelf = Image(Sprite.White, Colors.Dim.WithAlpha(0.55f)).Sized(Screen.Width, TileSize + 72);
        return Box(
                Screen.Width,
                StripHeight,
                SectionTitle(Label(titleKey, TextStyles.Golden)).At(0, 180),
                shelf,
                strip.scrollRect
            )
            .Add(strip);
    }
}
