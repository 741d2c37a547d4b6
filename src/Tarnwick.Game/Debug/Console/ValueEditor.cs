namespace Tarnwick.Game;

/// <summary>Takes what is typed for one setting at a time. The first character replaces the old value.</summary>
public sealed class ValueEditor
{
    const int ShownLength = 18;

    DebugSetting? _setting;
    string _text = "";
    bool _isUntouched;

    public bool IsEditing => _setting is not null;

    public bool IsOn(DebugSetting setting) => _setting == setting;

    public void Begin(DebugSetting setting)
    {
        var text = setting.Text;
        (_setting, _text, _isUntouched) = (setting, IsDocument(text) ? "" : text, true);
        Keyboard.IsTyping = true;
    }

    public void Cancel()
    {
        _setting = null;
        Keyboard.IsTyping = false;
    }

    public void ReadKeys()
    {
        if (_setting is not { } setting)
            return;

        if (Keyboard.Typed != "")
            (_text, _isUntouched) = ((_isUntouched ? "" : _text) + Keyboard.Typed, false);
        if (Keyboard.Pressed(Keys.Backspace) && _text != "")
            (_text, _isUntouched) = (_text[..^1], false);
        if (Keyboard.Pressed(Keys.Enter | Keys.Escape))
            Cancel();
        if (Keyboard.Pressed(Keys.Enter) && !_isUntouched)
            setting.Enter(_text);
    }

    /// <summary>What a setting's field shows.</summary>
    public string Display(DebugSetting setting)
    {
        if (IsOn(setting))
            return _text[Math.Max(0, _text.Length - ShownLength)..] + "|";

        var text = setting.Text;
        return IsDocument(text) ? $"JSON, {text.Length} long"
            : text.Length > ShownLength ? text[..ShownLength] + "…"
            : text;
    }

    // A document would not fit in a field, and may hold a service's token.
    static bool IsDocument(string text) => text.AsSpan().TrimStart() is ['{' or '[', ..];
}
