namespace Tarnwick.Engine;

/// <summary>A bare press area, with no look, sound or rules of its own. Disable it to let presses pass.</summary>
public sealed class UiButton : UiBehaviour, IPressHandler
{
    public Action? OnPress;

    public Action? OnClick;

    public void OnPointerDown(PointerEvent pointer) => OnPress?.Invoke();

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.Dragged && Enabled)
            OnClick?.Invoke();
    }
}
