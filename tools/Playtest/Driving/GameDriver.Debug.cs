/*
 * Finds a debug option by name, brings its row into view and works it with presses and keys.
 * PressOption and TypeOption both go through ShowOption, which opens the console only if it is
 * closed and returns the row that holds the option's label.
 */
namespace Tarnwick.Playtest;

// Works the debug console, which needs DriverOptions.Debug.
public sealed partial class GameDriver
{
    /// <summary>
    /// Throws if no page has the name; of duplicates, the one on the earliest page wins.
    /// </summary>
    public static DebugOption OptionNamed(string name) =>
        DebugConsole.Pages.SelectMany(page => page.Options).First(option => option.Name == name);

    /// <summary>Opens the console at an option's category, and scrolls the option into view.</summary>
    public UiRect ShowOption(string name)
    {
        var (console, option) = (DebugConsole.Instance!, OptionNamed(name));
        if (!DebugConsole.IsOpen)
            Tap(Keys.F1);
        Step();
        Press(TextIn(console.tabs, DebugConsole.Pages.First(page => page.Options.Contains(option)).Title));
        Press(ScrollTo(TextIn(console.categories, option.Category.Trim())));
        return (UiRect)ScrollTo(TextIn(console.options, option.Label)).Parent!;
    }

    /// <summary>Presses an option's button, or flips its switch.</summary>
    public void PressOption(string name)
    {
        var shown = ShowOption(name);
        Press(OptionNamed(name) is DebugAction ? shown : (UiRect)shown.Children[^1]);
    }

    public void TypeOption(string name, string text)
    {
        var row = ShowOption(name);
        // Integer division picks the middle child: index 2 of five.
        Press((UiRect)row.Children[row.Children.Count / 2]);
        Keyboard.Report(Keys.None, text);
        Step();
        Tap(Keys.Enter);
    }

    static UiText TextIn(UiRect area, string words) =>
        area.GetAllInChildren<UiText>().First(text => text.Text == words);

    UiText ScrollTo(UiText text)
    {
        var list = text.GetInParent<UiScrollView>()!;
        // Leaves the list alone if the text already shows. The bound just below 0 lets accumulated
        // rounding still reach the far end.
        for (var position = 1f; position > -0.01f && !IsVisible(text); position -= 0.02f)
            list.VerticalNormalizedPosition = position;
        return text;
    }
}
