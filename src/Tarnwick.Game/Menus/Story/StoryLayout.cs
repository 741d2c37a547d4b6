/*
 * Builds the story's canvas and gives StoryManager the panels and captions that it animates by
 * index. Panels 0 to 2 make the first page and 3 to 7 the second, so their order here must match
 * the sequences there. The manager slides only x, which makes each y given here final.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>Composes the story's two pages, with every panel waiting beside the screen.</summary>
public static class StoryLayout
{
    const float Left = -StoryManager.Offstage;
    const float Right = StoryManager.Offstage;
    /// <summary>
    /// Pictures 6 and 7 share a row. Each sits off-centre in an empty box, so when both boxes slide
    /// to 0 the pictures rest at -255 and 255.
    /// </summary>
    const float HalfPanelX = 255;

    public static UiCanvas Create()
    {
        var story = new StoryManager
        {
            captions =
            [
                .. Enumerable
                    .Range(1, 6)
                    .Select(n => new StoryCaption(
                        Text(TextStyles.InkNormal with { Color = Colors.Ink }),
                        $"story_text_{n}"
                    )),
            ],
        };
        var captions = story.captions;
        // Pictures 6 and 7 have no caption, so picture 8 takes captions[5], whose key is
        // story_text_6.
        story.panels =
        [
            Panel(1, captions[0]).At(Left, 630),
            Panel(2, captions[1]).At(Right, 60),
            Panel(3, captions[2]).At(Left, -510),
            Panel(4, captions[3]).At(Left, 724),
            Panel(5, captions[4]).At(Right, 268),
            Box(0, 0, Picture(6).At(-HalfPanelX, 0)).At(Left, -188),
            Box(0, 0, Picture(7).At(HalfPanelX, 0)).At(Right, -188),
            Panel(8, captions[5]).At(Left, -630),
        ];

        var skip = Button("story_skip", story.Skip, Tone.Dark).Sized(230, 96).At(Anchor.BottomRight, -36, 20);
        var pages = Box(1080, 1920, story.panels).Scaled(0.94f).At(0, 30);
        var canvas = Canvas(HudLayout.StoryOrder, Group(Dimmer(1), Backdrop(), pages, skip).As(out story.cg));
        // Adding the manager to the canvas makes the canvas its Owner, which Dismiss switches off.
        canvas.Named("Story").Add(story);
        return canvas;
    }

    static UiImage Picture(int number) => Image(Sprite.Load($"story/{number}"));

    static UiImage Panel(int number, StoryCaption caption) =>
        Picture(number)
            .With(
                Image(Frames.Parchment)
                    .Sized(940, 122)
                    .CenteredAt(Anchor.Bottom, 0, 8)
                    .With(caption.Label.Fill(new Insets(26, 10, 26, 22)))
            );
}
