namespace Tarnwick.Game;

/// <summary>A countdown whose label keeps its width while the digits tick, so that the pill around it stands still.</summary>
public sealed class SteadyTimer : UiBehaviour
{
    const float Slack = 30;

    public UiText label = null!;

    string? previousText;
    float textSize;

    public static SteadyTimer Create()
    {
        var label = Theme.Text();
        label.Wraps = false;
        return Theme.Countdown(label).Add(new SteadyTimer { label = label });
    }

    public void Show(double seconds) => Show(LanguageManager.GetRemainingTimeString(seconds));

    public void Show(string text)
    {
        label.Text = text;
        if (label.Text == previousText)
            return;

        previousText = label.Text;
        if (textSize == 0 || MathF.Abs(textSize - label.PreferredWidth) > Slack)
            textSize = label.PreferredWidth;
        label.Wide(textSize + Slack);
    }
}
