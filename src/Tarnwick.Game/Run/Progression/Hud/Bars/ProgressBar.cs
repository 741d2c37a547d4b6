namespace Tarnwick.Game;

/// <summary>How much of the stage has been reached, by waves.</summary>
public sealed class ProgressBar : UiBehaviour, IRunListener, IAnyWaveListener
{
    const float FillSeconds = 0.25f;

    public UiText text = null!;
    public FillBarImage fillImage = null!;

    public static float ShareAt(int wave) => (wave + 1f) / PlayerData.WavesPerStage;

    public static int PercentAt(int wave) => (wave + 1) * 100 / PlayerData.WavesPerStage;

    public void Listen(Contexts contexts)
    {
        contexts.gameState.CreateEntity().AddAnyWaveListener(this);
        fillImage.FillAmount = 0;
    }

    public void OnAnyWave(GameStateEntity entity, int value)
    {
        text.Text = Captions.Percent(PercentAt(value));
        fillImage.KillTweens();
        fillImage.TweenFillAmount(ShareAt(value), FillSeconds);
    }
}
