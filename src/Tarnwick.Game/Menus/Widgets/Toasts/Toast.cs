namespace Tarnwick.Game;

/// <summary>The banner that <see cref="ToastManager"/> shows.</summary>
public sealed class Toast : UiBehaviour
{
    public UiText text = null!;
    public UiImage background = null!;
}
