/*
 * Builds the console's widgets and the keys that its rows are made of. Create makes the fixed
 * frame once and hands its parts to the DebugConsole through out arguments; DebugConsole later
 * fills the tabs, categories and options itself, calling PageTab and CategoryList whenever it
 * rebuilds them. Highlights are not set by the clicks: each tab and category is watched, and
 * compares itself with the console's current choice on every refresh.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>A sheet over the lower part of the screen, so that what an option does can be seen above it.</summary>
public static class DebugConsoleLayout
{
    public const float RowHeight = 72;
    public const float Spacing = 8;
    /// <summary>
    /// What is left beside the category column after three margins: one at each edge and one
    /// between the columns. Create's insets rely on the same sum, so a change here must be matched
    /// there.
    /// </summary>
    public const float OptionsWidth = TarnwickGame.ScreenWidth - CategoryWidth - 3 * Margin;

    const float Height = 880;
    const float Margin = 16;
    const float CategoryWidth = 300;
    const float TabWidth = 220;
    /// <summary>
    /// 72 + 2 * 16 = 104. Tabs hang 19 below the top edge, which leaves 13 between them and the
    /// 6-high strip, and 13 beneath them.
    /// </summary>
    const float HeaderHeight = RowHeight + 2 * Margin;
    const float StatusHeight = 80;

    public static readonly TextStyle Plain = new(30, Color.White, FontWeight.Regular);
    public static readonly Color Selected = Colors.Violet;

    public static DebugConsole Create()
    {
        var console = Canvas(CanvasOrder.Debug).Named(nameof(DebugConsole)).Add(new DebugConsole());
        var sheet = new UiImage(Sprite.White) { Color = Colors.Night, CatchesPointer = true }
            .Sized(Screen.Width, Height)
            .At(Anchor.Bottom)
            .With(
                Strip(Colors.Violet, 6).At(Anchor.Top),
                Row(Spacing).At(Anchor.TopLeft, Margin, -Margin - 3).As(out console.tabs),
                Key("Close", console.Close, Colors.Panel).Wide(130).At(Anchor.TopRight, -Margin, -Margin - 3),
                new UiRect()
                    .Fill(new Insets(Margin, HeaderHeight, OptionsWidth + 2 * Margin, StatusHeight + Spacing))
                    .As(out console.categories),
                new UiRect()
                    .Fill(new Insets(CategoryWidth + 2 * Margin, HeaderHeight, Margin, StatusHeight + Spacing))
                    .As(out console.options),
                Strip(Colors.Dim, StatusHeight)
                    .At(Anchor.Bottom)
                    .With(
                        Text(Plain with { Color = Colors.Gold })
                            .Sized(Screen.Width - 2 * Margin, StatusHeight)
                            .Aligned(Anchor.Left)
                            .At(0, 0)
                            .As(out console.statusText)
                    )
            );
        // A click beside the sheet closes it, and never reaches the game.
        console.sheet = Group(TapCatcher(console.Close), sheet).Hidden();
        // The sheet is a child and not the owner itself, so hiding it leaves the console's
        // behaviour running to hear F1.
        console.sheet.Parent = console.Owner;
        return console;
    }

    public static UiRect PageTab(DebugConsole console, OptionContainer page, Func<OptionContainer?> current) =>
        console.Watching(
            Key(page.Title, () => console.ShowPage(page), Colors.Panel).Wide(TabWidth),
            tab => tab.Color = current() == page ? Selected : Colors.Panel
        );

    public static IWidget CategoryList(DebugConsole console, OptionContainer page, Func<string?> current)
    {
        // Only the label is trimmed. The untrimmed name is what ShowCategory filters by and what
        // the highlight compares, so leading spaces can move a category up the sorted list without
        // being seen.
        var entries = page.Categories.Select(category =>
            console.Watching(
                Key(category.Trim(), () => console.ShowCategory(category), Colors.Dim).Wide(CategoryWidth),
                entry => entry.Color = current() == category ? Selected : Colors.Dim
            )
        );
        return Scroll(Axis.Vertical, Column(Spacing, entries)).Fill();
    }

    /// <summary>A bare button: the theme's own would be silenced whenever the menu blocks input.</summary>
    public static UiImage Key(string label, Action onClick, Color color) => Key(Text(label, Plain), onClick, color);

    public static UiImage Key(UiText label, Action onClick, Color color)
    {
        var key = new UiImage(Frames.Rounded)
        {
            Color = color,
            Stretched = true,
            BorderScale = 0.5f,
        };
        // The label is stretched over the key, 10 in from either side, so it must not size itself
        // to its text.
        label.Fit = Fit.None;
        key.Add(new UiButton { OnClick = onClick });
        return key.Sized(RowHeight).With(label.Fill(Insets.Symmetric(10, 0)));
    }

    static UiImage Strip(Color color, float height) => Image(Sprite.White, color).Sized(Screen.Width, height);
}
