namespace Tarnwick.Game;

/// <summary>A tooltip that first takes the width of its bubble, for content that is filled in as it opens.</summary>
public sealed class CustomTooltipFlexSize : CustomTooltip
{
    float? _bareWidth;

    public override void UpdateVisuals() =>
        StartRoutine(async token =>
        {
            await Wait.Frames(2, token);
            contentRt.RebuildLayout();
            _bareWidth ??= rt.Width;
            rt.Width = contentRt.Width + _bareWidth.Value;
            base.UpdateVisuals();
        });
}
