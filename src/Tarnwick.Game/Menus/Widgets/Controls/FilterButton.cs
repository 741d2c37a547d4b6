/*
 * Reports its index to the fuse panel when pressed, and shows exactly one of its two looks.
 */
namespace Tarnwick.Game;

/// <summary>One of the fuse screen's filter tabs.</summary>
public sealed class FilterButton : UiBehaviour
{
    public UiRect activeButton = null!;
    public UiRect deactiveButton = null!;
    public int index;

    public void OnPressed() => FusePanel.instance.ActivateFilter(index);

    public void SetActive(bool toggle) => (activeButton.Active, deactiveButton.Active) = (toggle, !toggle);
}
