namespace Tarnwick.Game;

/// <summary>A countdown whose label keeps its width while the digits tick, so that the pill around it stands still.</summary>
public sealed class SteadyTimer : UiBehaviour
{
    const float Slack = 30;

    public UiText label = null!;

    // A text that measures nothing keeps the last width and is measured again next frame.
    bool waitsForWidth;
    string? previousText;
    float textSize;

    public static SteadyTimer Create(bool waitsForWidth = false)
    {
        var label = Theme.Text();
        label.Wraps = false;
        return Theme.Countdown(label).Add(new SteadyTimer { label = label, waitsForWidth = waitsForWidth });
    }

    public void Show(double seconds) => Show(LanguageManager.GetRemainingTimeString(seconds));

    public void Show(string text)
    {
        label.Text = text;
        if (label.Text == previousText)
            return;

        var width = label.PreferredWidth;
        if (waitsForWidth && width == 0)
            return;

        previousText = label.Text;
        if (textSize == 0 || MathF.Abs(textSize - width) > Slack)
            textSize = width;
        label.Wide(textSize + Slack);
    }
}
