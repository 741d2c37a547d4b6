namespace Tarnwick.Game;

/// <summary>The winged crest of a new level.</summary>
public sealed class LevelUpFigure : UiBehaviour
{
    const float PopSeconds = 0.35f;
    const float FoldedDegrees = -70;
    const float FlapDegrees = 6;
    const float FlapSeconds = 1.1f;
    const float Thump = 0.14f;

    public UiRect crest = null!;
    public UiRect ribbon = null!;

    /// <summary>Each turns about its shoulder; the left one is the right one in a mirror.</summary>
    public UiRect[] wings = [];

    /// <param name="landsAt">When the wings are fully spread, and the ribbon unrolls.</param>
    public Sequence Appear(float landsAt)
    {
        var appearance = new Sequence()
            .For(this)
            .Insert(0, crest.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Insert(landsAt, Owner.PunchScale(new Vec3(Thump, Thump, 0), PopSeconds, vibrato: 4))
            .Insert(landsAt, ribbon.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack));
        foreach (var wing in wings)
            appearance
                .Insert(landsAt - PopSeconds, wing.Scaled(0).ScaleTo(1, PopSeconds))
                .Insert(landsAt - PopSeconds, Turn(wing, FoldedDegrees, 0, 1.5f * PopSeconds).Eased(Ease.OutBack));
        return appearance.OnComplete(Flap);
    }

    static ValueTween<float> Turn(UiRect wing, float from, float to, float seconds) =>
        Tween.Value(from, to, seconds, degrees => wing.Turned(degrees)).For(wing);

    void Flap()
    {
        foreach (var wing in wings)
            Turn(wing, 0, FlapDegrees, FlapSeconds).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
    }
}
