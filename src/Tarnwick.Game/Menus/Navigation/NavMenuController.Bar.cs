/*
 * Lays out the bar from currentPanelIndex and screenWidth. ArrangeBar animates buttons, icons,
 * captions and separators to their places, and ResetBar brings the bar there at once. The button,
 * icon, caption and highlight lists run in parallel by panel index, so each needs an entry for
 * every button.
 */
namespace Tarnwick.Game;

// The bar of buttons, of which the selected one is wider and shows its caption.
public sealed partial class NavMenuController
{
    const float activeButtonSizeMultiplier = 1.6f;
    const float selectedIconHeight = 52;
    const float selectedIconTextHeight = -52;
    const float SelectedIconScale = 0.95f;
    const float IconScale = 0.7f;
    const float BarSeconds = 0.25f;

    /// <summary>The whole bar, at rest at height 0.</summary>
    public UiRect barRt = null!;
    public UiRect activeHighlightRt = null!;
    public List<CustomButton> buttonList = [];
    public List<UiRect> buttonIconList = [];
    public List<UiText> buttonTextList = [];
    public List<UiRect> seperatorList = [];

    /// <summary>The glow of a button that asks for attention.</summary>
    public List<UiImage> buttonHighlightList = [];

    Sequence? panelChangeSequence;

    /// <summary>
    /// The selected button counts as 1.6 and the other four as 1: a screen 1120 wide gives 1120 /
    /// 5.6 = 200 per button, and 320 for the selected one.
    /// </summary>
    float buttonWidth => screenWidth / (activeButtonSizeMultiplier + MenuPanels.Count - 1);

    public void ToggleMenuHighlight(int index, bool on) => buttonHighlightList.ElementAtOrDefault(index)?.Active = on;

    float WidthOfButton(int index) => buttonWidth * (index == currentPanelIndex ? activeButtonSizeMultiplier : 1);

    /// <summary>
    /// Measured from the middle of the screen. With buttons of 200 and panel 2 selected, button 1
    /// ends at 200 * 2 - 560 = -160 and button 2 at 200 * 3.6 - 560 = 160.
    /// </summary>
    float RightEdge(int index) =>
        buttonWidth * (index + (index < currentPanelIndex ? 1 : activeButtonSizeMultiplier)) - screenWidth / 2;

    float IconPosition(int index) => RightEdge(index) - WidthOfButton(index) / 2;

    void ResetBar()
    {
        buttonHighlightList.ForEach(highlight => highlight.Active = false);
        ArrangeBar(BarSeconds).Complete();
        // ArrangeBar does not touch this highlight, so it is placed separately.
        activeHighlightRt.Width = WidthOfButton(currentPanelIndex);
        activeHighlightRt.AnchoredX = IconPosition(currentPanelIndex);
    }

    Sequence ArrangeBar(float seconds)
    {
        // Two sequences running together would pull the same widgets to different places.
        panelChangeSequence?.Kill();
        var moves = panelChangeSequence = new Sequence().For(this);
        foreach (var (index, button) in buttonList.Index())
        {
            var isSelected = index == currentPanelIndex;
            // Visible is separate from the Active that ToggleMenuHighlight sets, so a glow hidden
            // while its panel is selected returns when another is chosen.
            buttonHighlightList[index].Visible = !isSelected;
            moves
                .Join(button.Widget.SlideXTo(IconPosition(index), seconds))
                .Join(button.Widget.ResizeTo(new Vec2(WidthOfButton(index), button.Widget.Height), seconds))
                .Join(buttonIconList[index].SlideYTo(isSelected ? selectedIconHeight : 0, seconds))
                .Join(buttonIconList[index].ScaleTo(isSelected ? SelectedIconScale : IconScale, seconds))
                .Join(buttonTextList[index].SlideYTo(isSelected ? selectedIconTextHeight : 0, seconds))
                .Join(buttonTextList[index].FadeTo(isSelected ? 1 : 0, seconds));
        }
        foreach (var (index, separator) in seperatorList.Index())
            moves.Join(separator.SlideXTo(RightEdge(index), seconds));
        return moves;
    }
}
