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
        var (_, from, to) = _endProductDetails;
        Widget.LocalScale = new Vec3(1.2f, 1.1f, 1);
        return new Sequence()
            .Join(Widget.ScaleTo(1, AppearSeconds).Eased(Ease.OutSine))
            .Join(Widget.FadeTo(1, AppearSeconds).Eased(Ease.Linear))
            .Insert(
                CountAt,
                Tween.Value(from, to, CountSeconds, value => detailToLabel.Text = Whole(value)).Eased(Ease.OutSine)
            );
    }

    static string Whole(float value) => CalcUtils.FormatNumber(value, isInt: true);
}
