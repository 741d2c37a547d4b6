namespace Tarnwick.Game;

/// <summary>The bar of the loading screens. It eases toward each report, backwards too.</summary>
public sealed class LoadingProgressBar : UiBehaviour
{
    public UiImage filler = null!;
    public float fillDuration = 0.2f;

    float _currentFillAmount;
    Routine? _filling;

    /// <summary>Reports how far a task has come that owns the bar from <paramref name="begin"/> to <paramref name="end"/>.</summary>
    public void UpdateProgress(float percentage, float begin, float end)
    {
        _currentFillAmount = Maths.Clamp01(begin + (end - begin) * Maths.Clamp01(percentage));
        _filling?.Stop();
        _filling = StartRoutine(Progress);
    }

    /// <summary>Shows a bundle's download in the stretch that is kept for it.</summary>
    public void ShowDownload(double bytesTotal, double bytesLoaded) =>
        UpdateProgress(bytesTotal > 0 ? (float)(bytesLoaded / bytesTotal) : 1, 0.4f, 0.7f);

    protected override void OnCreate() => filler.FillAmount = 0;

    async Task Progress(CancellationToken token)
    {
        var initial = filler.FillAmount;
        for (var timer = 0f; timer <= fillDuration; timer += Clock.Delta)
        {
            filler.FillAmount = Maths.Lerp(initial, _currentFillAmount, timer / fillDuration);
            await Wait.NextFrame(token);
        }
        filler.FillAmount = _currentFillAmount;
    }
}
