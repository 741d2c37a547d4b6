/*
 * On each enable, one key is picked from the tips array through Rng.Effects and its looked-up
 * string is written into tipText.
 */
namespace Tarnwick.Game;

/// <summary>Shows another tip each time it appears.</summary>
public sealed class TipHandler : UiBehaviour
{
    public UiText tipText = null!;

    public string[] tips =
    [
        "ui_tip_move",
        "ui_tip_evolve",
        "ui_tip_gems",
        "ui_tip_fuse",
        "ui_tip_upgrades",
        "ui_tip_crimson",
        "ui_tip_chests",
    ];

    protected override void OnEnable() => tipText.Text = LanguageManager.GetString(Rng.Effects.Pick(tips));
}
