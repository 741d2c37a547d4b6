/*
 * Shows a damage row whose fill, amount and percentage grow together. The owner calls Initialize
 * for a spell or InitializeEmpty for a spare row, and later AnimateBar where IsSkillInitialized is
 * true. Initialize stores the figures and the final width, which AnimateBar then runs towards.
 */
namespace Tarnwick.Game;

/// <summary>One spell's share of the run's damage.</summary>
public sealed class DpsBar : UiBehaviour
{
    const float ShortestFill = 60;
    const float GrowSeconds = 1;

    static readonly Color LightBg = Color.Hex("#ecd7a9");
    static readonly Color DarkBg = Color.Hex("#dfc48e");

    public UiText amountText = null!;
    public UiText percentageText = null!;
    public UiImage iconBg = null!;
    public UiImage icon = null!;
    public UiImage fillBg = null!;
    public UiImage barBg = null!;

    Sequence? openSequence;
    float targetFill;
    float damage;
    float totalDamage;
    bool skillInitialized;
    bool isEvolve;

    public bool IsSkillInitialized() => skillInitialized;

    [Designed("A damage row's plain getter, beside IsSkillInitialized.")]
    public float GetDamage() => damage;

    public void Initialize(Sprite icon, bool isDark, float damage, float totalDamage, bool isEvolve)
    {
        (this.icon.Sprite, this.damage, this.totalDamage, this.isEvolve) = (icon, damage, totalDamage, isEvolve);
        // Reads isEvolve for the tone of the fill, so the fields must be set first.
        SetDarkLight(isDark, isEmpty: false);
        ShowCount(0);
        // Measured while the fill still has its full width, before the next line shrinks it. With
        // a width of 570, half the damage gives 0.5 * 510 + 60 = 315, and a share of 0 still
        // leaves 60.
        targetFill = ShareOf(damage) * (fillBg.Width - ShortestFill) + ShortestFill;
        fillBg.Width = ShortestFill;
        skillInitialized = true;
    }

    public void InitializeEmpty(bool isDark) => SetDarkLight(isDark, isEmpty: true);

    public Sequence AnimateBar() =>
        this.Renew(ref openSequence)
            .Append(icon.Throb(1.1f, 0.2f))
            .Append(fillBg.ResizeTo(new Vec2(targetFill, fillBg.Height), GrowSeconds))
            .Join(Tween.Value(0, damage, GrowSeconds, ShowCount));

    void SetDarkLight(bool isDark, bool isEmpty)
    {
        barBg.Color = isDark ? DarkBg : LightBg;
        fillBg.Sprite = Frames.BarFill(
            isEvolve ? Tone.Violet
            : isDark ? Tone.Blue
            : Tone.Green
        );
        iconBg.Active = fillBg.Active = amountText.Active = percentageText.Active = !isEmpty;
    }

    /// <summary>
    /// A run without damage gives 0 instead of a division by zero.
    /// </summary>
    float ShareOf(float amount) => totalDamage > 0 ? amount / totalDamage : 0;

    void ShowCount(float amount)
    {
        amountText.Text = CalcUtils.FormatNumber(amount);
        // The cast cuts off the fraction: a share of 0.339 shows as 33, so the rows can add up to
        // less than 100.
        percentageText.Text = Captions.Percent((int)(ShareOf(amount) * 100));
    }
}
