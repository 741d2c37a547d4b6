namespace Tarnwick.Game;

/// <summary>Counts down to the next point of energy, above the store's two energy offers.</summary>
public sealed class EnergyPopup : CustomPopup
{
    /// <summary>Keeps the box from resizing with every digit.</summary>
    const float Slack = 30;

    public UiText countdownText = null!;

    string? previousText;
    float textSize;

    protected override void OnUpdate()
    {
        if (!cg.Active)
            return;
        var player = PlayerData.Current;
        countdownText.Text = player.IsEnergyCapped()
            ? LanguageManager.GetString("ui_full")
            : LanguageManager.GetShortRemainingTimeString(Math.Max(0, (int)player.NextEnergyGainTime()));
        if (countdownText.Text == previousText)
            return;

        previousText = countdownText.Text;
        if (textSize == 0 || MathF.Abs(textSize - countdownText.PreferredWidth) > Slack)
            textSize = countdownText.PreferredWidth;
        countdownText.Wide(textSize + Slack);
    }
}
