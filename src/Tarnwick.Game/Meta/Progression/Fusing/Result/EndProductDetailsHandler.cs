/*
 * Shows one stat line, whose new value counts up from the old one. Init fills the line or hides
 * it, and PlaySequence then returns the animation for the caller to place in its own sequence.
 */
namespace Tarnwick.Game;

/// <summary>One stat of a fused piece, counting from what it was to what it is.</summary>
public sealed class EndProductDetailsHandler : UiBehaviour
{
    const float AppearSeconds = 0.25f;
    const float CountAt = 0.3f;
    const float CountSeconds = 0.5f;

    public UiText detailNameLabel = null!;
    public UiText detailFromLabel = null!;
    public UiText detailToLabel = null!;

    EndProductDetails _endProductDetails = null!;
    Sequence? _appearSequence;
    Tween? _countTween;

    /// <summary>
    /// Null hides the line, and PlaySequence must not be called before some details have been
    /// given. Both numbers start at the old value, so 100 to 150 first reads 100 and 100.
    /// </summary>
    public void Init(EndProductDetails? details)
    {
        Owner.Active = details is not null;
        if (details is null)
            return;
        _endProductDetails = details;
        detailNameLabel.Text = details.DetailName;
        detailFromLabel.Text = detailToLabel.Text = Whole(details.DetailFromValue);
        Widget.Alpha = 0;
    }

    public Tween PlaySequence()
    {
        _appearSequence?.Kill();
        _countTween?.Kill();
        var details = _endProductDetails;
        Widget.LocalScale = new Vec3(1.2f, 1.1f, 1);
        // The count starts at 0.3, just after the line has appeared at 0.25, and ends at 0.8.
        _countTween = Tween
            .To(() => details.DetailFromValue, value => Count(details, value), details.DetailToValue, CountSeconds)
            .Eased(Ease.OutSine);
        return _appearSequence = new Sequence()
            .Join(Widget.ScaleTo(1, AppearSeconds).Eased(Ease.OutSine))
            .Join(Widget.FadeTo(1, AppearSeconds).Eased(Ease.Linear))
            .Insert(CountAt, _countTween);
    }

    void Count(EndProductDetails details, float value)
    {
        // The running value is written back into the details, as the tween's getter reads it
        // there. Afterwards the old value survives only in detailFromLabel.
        details.DetailFromValue = value;
        detailToLabel.Text = Whole(value);
    }

    static string Whole(float value) => CalcUtils.FormatNumber(value, isInt: true);
}
