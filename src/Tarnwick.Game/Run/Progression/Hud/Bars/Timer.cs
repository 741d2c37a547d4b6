namespace Tarnwick.Game;

/// <summary>The run's clock, in minutes and seconds.</summary>
public sealed class Timer : UiBehaviour, IRunListener, IAnyTimeListener
{
    public UiText text = null!;

    float totalTime;
    int shownSeconds = -1;

    public float GetTotalTime() => totalTime;

    public void Listen(Contexts contexts) => contexts.gameState.CreateEntity().AddAnyTimeListener(this);

    public void OnAnyTime(GameStateEntity entity, float value)
    {
        totalTime = value;
        var seconds = (int)value;
        if (seconds != shownSeconds)
            text.Text = $"{(shownSeconds = seconds) / 60:00}:{seconds % 60:00}";
    }
}
