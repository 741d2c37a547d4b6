/*
 * Writes the player's level, experience, energy, gold and gems into the header's labels.
 * UpdateHeader refreshes them all, while the handlers at the end refresh one part each. They
 * ignore the amount they are given and read the current total from Player, so a missed or repeated
 * call cannot make the numbers drift.
 */
namespace Tarnwick.Game;

// The header's numbers. Gains of gold and gems are left to the reward flight, which counts them up.
public sealed partial class NavMenuController
{
    public UiText playerLevelText = null!;
    public UiText playerXpText = null!;
    public FillBarImage xpFill = null!;
    public UiText energyText = null!;
    public UiText goldText = null!;
    public UiText gemText = null!;
    public CustomButton energyButton = null!;
    public CustomButton goldButton = null!;
    public CustomButton gemButton = null!;

    public void UpdateHeader()
    {
        UpdateEnergyText();
        UpdateGoldText();
        UpdateGemText();
        UpdateLevelText();
    }

    public void UpdateEnergyText() => energyText.Text = VeskaFlowHandler.EnergyString(Player.energy);

    public void UpdateGoldText() => goldText.Text = CalcUtils.FormatNumber(Player.gold);

    public void UpdateGemText() => gemText.Text = CalcUtils.FormatNumber(Player.gem);

    public void UpdateLevelText()
    {
        var required = EconomyFormulas.GetXpRequiredForNextLevel(Player.unflowedLevel);
        playerLevelText.Text = $"{Player.unflowedLevel}";
        playerXpText.Text = $"{CalcUtils.FormatNumber(Player.unflowedXp)}/{CalcUtils.FormatNumber(required)}";
        // Label and bar use the same requirement, so 150/600 goes with a bar a quarter full.
        xpFill.FillAmount = (float)(Player.unflowedXp / required);
    }

    void OnGoldSpent(int amount) => UpdateGoldText();

    void OnGemSpent(int amount) => UpdateGemText();

    void OnEnergyChanged(int amount) => UpdateEnergyText();

    /// <summary>
    /// Level, requirement and bar are all read again, so a gain that has raised the level shows
    /// completely.
    /// </summary>
    void OnXpGained(int amount) => UpdateLevelText();
}
