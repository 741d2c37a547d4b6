namespace Tarnwick.Game;

/// <summary>The run's clock, in minutes and seconds.</summary>
public sealed class Timer : UiBehaviour, IRunListener, IAnyTimeListener
{
    // Each second's text is made as the first run loads, so that the clock makes none in play; past these, as it goes.
    const int SecondsAhead = 20 * 60;
    static string[]? _texts;

    public UiText text = null!;

    float totalTime;
    int shownSeconds = -1;

    [Designed("The run's total time, as the clock holds it.")]
    public float GetTotalTime() => totalTime;

    public void Listen(Contexts contexts)
    {
        PrepareTexts();
        contexts.gameState.CreateEntity().AddAnyTimeListener(this);
    }

    public static void PrepareTexts() => _texts ??= [.. Enumerable.Range(0, SecondsAhead).Select(Format)];

    public void OnAnyTime(GameStateEntity entity, float value)
    {
        totalTime = value;
        var seconds = (int)value;
        if (seconds != shownSeconds)
            text.Text = Text(shownSeconds = seconds);
    }

    /// <summary>What the clock shows at this many whole seconds.</summary>
    public static string Text(int seconds) =>
        _texts is { } texts && seconds >= 0 && seconds < texts.Length ? texts[seconds] : Format(seconds);

    static string Format(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";
}
