using System.Globalization;

namespace Tarnwick.Game;

/// <summary>An option that is a value: a switch, a number, a choice or a text.</summary>
public sealed class DebugSetting(string name, string category, Type type, Func<object?> get, Action<object> set)
    : DebugOption(name, category)
{
    const decimal FractionStep = 0.1m;

    public Type Type => type;
    public object? Value => get();
    public string Text => TextOf(Value);
    public bool CanStep => type != typeof(string) && type != typeof(char);

    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public void Enter(string text) => Attempt(() => set(Parse(text)), "set.");

    /// <summary>Moves to the next value (1) or the one before (-1). Switches and choices go round.</summary>
    public void Step(int direction) => Attempt(() => set(Neighbour(direction)), "set.");

    object Neighbour(int direction)
    {
        if (Value is bool isOn)
            return !isOn;
        if (type.IsEnum)
        {
            var choices = Choices();
            return choices[(choices.IndexOf(Value!) + direction + choices.Count) % choices.Count];
        }

        // In decimals, or ten steps of a tenth would not make one.
        var step = direction * (type == typeof(int) ? 1 : FractionStep);
        return decimal.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? Parse(TextOf(number + step))
            : throw new OptionRefusedException("Too large to step; type a value.");
    }

    object Parse(string text)
    {
        if (type.IsEnum)
            return Choices().Find(choice => TextOf(choice).Equals(text, StringComparison.OrdinalIgnoreCase))
                ?? throw Unfit(text);
        try
        {
            var value = Convert.ChangeType(IsFraction ? ParseFraction(text) : text, type, CultureInfo.InvariantCulture);
            return value is float or double && !double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture))
                ? throw Unfit(text)
                : value;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw Unfit(text);
        }
    }

    bool IsFraction => type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    // A comma is read as the decimal point, as the remote settings read it, and never as a thousands mark: "0,5" would
    // otherwise become 5.
    object ParseFraction(string text)
    {
        var number = text.Trim().Replace(',', '.');
        return type == typeof(decimal)
            ? decimal.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture)
            : double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    // Many of the game's enums end in a member that only counts the others.
    List<object> Choices() => [.. Enum.GetValues(type).Cast<object>().Where(choice => TextOf(choice) != "count")];

    static OptionRefusedException Unfit(string text) => new($"It cannot be \"{text}\".");
}
