namespace Tarnwick.Game;

/// <summary>A control's twin above the tutorial's dimmer. It keeps to the real one, which may still be sliding or popping in.</summary>
public sealed class TutorialCopy : UiBehaviour
{
    /// <summary>Its middle stays this far inside the screen, so that it can always be pressed.</summary>
    const float Margin = 40;
    const float HaloReach = 70;

    public CustomButton button = null!;

    UiRect _control = null!;
    CustomButton _realButton = null!;

    public bool IsOrphaned => !_realButton.Owner.IsActiveInHierarchy;

    /// <param name="realButton">The one button in the control whose twin takes presses; the caller gives it a handler.</param>
    public static TutorialCopy Of(UiRect control, CustomButton realButton, UiRect holder)
    {
        var twin = control.Clone();
        var buttons = twin.GetAllInChildren<CustomButton>(includeInactive: true);
        var button = buttons[control.GetAllInChildren<CustomButton>(includeInactive: true).IndexOf(realButton)];
        buttons.ForEach(other => other.Enabled = other == button);
        (button.isTutorialButton, twin.Interactable) = (true, true);

        var halo = Theme.Glow(Colors.Gold.WithAlpha(0.6f), 0).Fill(-HaloReach).Pulsing(0.12f);
        // The twin may scale under the press, so it is the box around it that follows the control.
        var copy = Theme
            .Box(control.Width, control.Height, halo, twin.Scaled(1).Faded(1).Fill())
            .Add(new TutorialCopy());
        (copy.button, copy._control, copy._realButton) = (button, control, realButton);
        holder.With(copy);
        return copy;
    }

    public void Follow()
    {
        var (middle, holderScale) = (_control.ScreenCenter, Owner.Parent!.WorldScale.x);
        Widget.Scaled(_control.WorldScale.x / holderScale).Size = _control.Size;
        Owner.Position = new Vec3(
            Math.Clamp(middle.x, Margin, Screen.Width - Margin),
            Math.Clamp(middle.y, Margin, Screen.Height - Margin),
            0
        );
    }
}
