namespace Tarnwick.Game;

/// <summary>Tells whoever listens, at once, how far something has come.</summary>
public sealed class ProgressReporter : IProgress<float>
{
    public event EventHandler<float>? ProgressChanged;

    public void Report(float value) => ProgressChanged?.Invoke(this, value);
}
