/*
 * Listens for the wave number and shows its share of a fixed 90 waves as a fill and a percentage.
 */
namespace Tarnwick.Game;

/// <summary>How much of the stage has been reached, by waves.</summary>
public sealed class ProgressBar : UiBehaviour, IRunListener, IAnyWaveListener
{
    const float FillSeconds = 0.25f;

    public UiText text = null!;
    public FillBarImage fillImage = null!;

    const int WavesPerStage = 90;

    public void Listen(Contexts contexts)
    {
        contexts.gameState.CreateEntity().AddAnyWaveListener(this);
        fillImage.FillAmount = 0;
    }

    public void OnAnyWave(GameStateEntity entity, int value)
    {
        // Waves count from 0: wave 0 gives 1/90, shown as 1%, and wave 89 gives 100%.
        var share = (value + 1f) / WavesPerStage;
        text.Text = Captions.Percent((int)(share * 100));
        fillImage.KillTweens();
        fillImage.TweenFillAmount(share, FillSeconds);
    }
}
