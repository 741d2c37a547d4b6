/*
 * Turns a press that ends without a drag into opening the link beneath it; if the owner is no
 * UiText, or no link lies there, nothing happens.
 */
namespace Tarnwick.Game;

/// <summary>Opens the link that was clicked in its text.</summary>
public sealed class CustomLinkHandler : UiBehaviour, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.Dragged)
            OnPointerClick(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Owner is UiText label && label.LinkAt(pointer.Position) is { Length: > 0 } address)
            Links.Open(address);
    }
}
