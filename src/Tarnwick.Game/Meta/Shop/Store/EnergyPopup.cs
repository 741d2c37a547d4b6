namespace Tarnwick.Game;

/// <summary>Counts down to the next point of energy, above the store's two energy offers.</summary>
public sealed class EnergyPopup : CustomPopup
{
    public SteadyTimer countdown = null!;

    [Designed("The popup's countdown label, laid out with the popup.")]
    public UiText countdownText => countdown.label;

    protected override void OnUpdate()
    {
        if (!cg.Active)
            return;

        var player = PlayerData.Current;
        countdown.Show(
            player.IsEnergyCapped()
                ? LanguageManager.GetString("ui_full")
                : LanguageManager.GetShortRemainingTimeString(Math.Max(0, (int)player.NextEnergyGainTime()))
        );
    }
}
