/*
 * Builds the widgets for one category, which DebugConsole.ShowCategory puts in place of the last
 * ones. Settings become a switch, a field between two step keys, or a field alone, according to
 * their type; actions become a grid of buttons. Every widget is watched by the console, so values
 * changed elsewhere in the game show up at the next refresh.
 */
using static Tarnwick.Game.DebugConsoleLayout;
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The options of one category: its settings, one to a row, and then its buttons.</summary>
public static class OptionRows
{
    const float FieldWidth = 370;
    const float ButtonHeight = 96;
    const float UnavailableAlpha = 0.4f;

    static readonly Color ButtonColor = Color.Hex("#2f6fc4");
    static readonly Color OnColor = Color.Hex("#3c9a3a");

    public static IWidget List(DebugConsole console, List<DebugOption> options)
    {
        var buttons = options
            .OfType<DebugAction>()
            .Select(action => Available(console, action, Key(action.Label, action.Run, ButtonColor)));
        // Two cells and the gap between them fill the width of the options exactly.
        var list = Column(Spacing, options.OfType<DebugSetting>().Select(setting => SettingRow(console, setting)))
            .With(Grid(2, new Vec2((OptionsWidth - Spacing) / 2, ButtonHeight), Spacing, buttons));
        if (options.Exists(option => option.Category == DpsMeterTest.Category))
            list.With(DpsTable(console));
        return Scroll(Axis.Vertical, list).Fill();
    }

    /// <summary>
    /// Label, gap and control add up to OptionsWidth. With step keys the control is still 370 wide:
    /// 72 + 8 + 210 + 8 + 72. A switch is tested for first, because CanStep is true for it as well.
    /// </summary>
    static UiRect SettingRow(DebugConsole console, DebugSetting setting)
    {
        var label = Text(setting.Label, Plain).Sized(OptionsWidth - FieldWidth - Spacing, RowHeight);
        var row = Row(Spacing, label.Aligned(Anchor.Left)).Named(setting.Name);
        if (setting.Type == typeof(bool))
            row.With(Toggle(console, setting));
        else if (setting.CanStep)
            row.With(
                StepKey(console, setting, "−", -1),
                Field(console, setting).Wide(FieldWidth - 2 * (RowHeight + Spacing)),
                StepKey(console, setting, "+", 1)
            );
        else
            row.With(Field(console, setting).Wide(FieldWidth));
        return Available(console, setting, row);
    }

    /// <summary>
    /// Step ignores the direction for a bool and simply flips it, so one key is enough.
    /// </summary>
    static UiRect Toggle(DebugConsole console, DebugSetting setting)
    {
        var state = Text(Plain);
        return console.Watching(
            Key(state, () => setting.Step(1), Colors.Panel).Wide(FieldWidth),
            key => (state.Text, key.Color) = setting.Value is true ? ("On", OnColor) : ("Off", Colors.Panel)
        );
    }

    /// <summary>
    /// The text comes from the editor and not from the setting, so that one field can show what is
    /// being typed while the others show their values. A long value stays on one line and may
    /// shrink to size 16.
    /// </summary>
    static UiRect Field(DebugConsole console, DebugSetting setting)
    {
        var (editor, value) = (console.Editor, Text(Plain));
        (value.Wraps, value.MinFontSize) = (false, 16);
        return console.Watching(
            Key(value, () => editor.Begin(setting), Colors.Dim),
            key => (value.Text, key.Color) = (editor.Display(setting), editor.IsOn(setting) ? Selected : Colors.Dim)
        );
    }

    static UiRect StepKey(DebugConsole console, DebugSetting setting, string sign, int direction) =>
        Key(
            sign,
            () =>
            {
                // Any edit under way is dropped first: the step starts from the setting's stored
                // value, not from half-typed text.
                console.Editor.Cancel();
                setting.Step(direction);
            },
            Colors.Panel
        );

    /// <summary>An option that cannot work here is faded, but can still be pressed to hear why.</summary>
    static UiRect Available(DebugConsole console, DebugOption option, UiRect widget) =>
        console.Watching(widget, shown => shown.Alpha = option.Needs.IsMet() ? 1 : UnavailableAlpha);

    /// <summary>
    /// The text is described anew on each refresh for as long as the table exists.
    /// </summary>
    static UiText DpsTable(DebugConsole console) =>
        console.Watching(
            Text(Plain).Wide(OptionsWidth).Aligned(Anchor.TopLeft),
            table => table.Text = console.DpsMeter.Describe()
        );
}
