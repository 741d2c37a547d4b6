namespace Tarnwick.Game;

/// <summary>Keeps a button's label in proportion to whatever height a screen gives the button.</summary>
public sealed class ButtonLabelSizer : UiBehaviour
{
    const float ShareOfHeight = 0.38f;
    const float Smallest = 32;

    public UiText? label;

    protected override void OnResized() =>
        label?.FontSize = MathF.Max(Smallest, MathF.Round(Widget.Height * ShareOfHeight));
}
