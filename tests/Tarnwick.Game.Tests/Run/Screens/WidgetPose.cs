namespace Tarnwick.Game.Tests.Run.Screens;

/// <summary>Where everything that shows in a widget is, to tell whether an animation has been undone.</summary>
static class WidgetPose
{
    public static string Of(IWidget widget) =>
        string.Join(
            '\n',
            widget
                .Rect.GetAllInChildren<UiRect>()
                .Where(rect => rect.Get<UiIdleMotion>() is null)
                .Select(rect =>
                    $"{MathF.Round(rect.AnchoredX) + 0} {MathF.Round(rect.AnchoredY) + 0} {rect.Width:F0} {rect.Height:F0} {rect.LocalScale.x:F2} {rect.Alpha:F2}"
                )
        );
}
