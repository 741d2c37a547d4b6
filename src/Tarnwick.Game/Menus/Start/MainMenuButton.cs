namespace Tarnwick.Game;

/// <summary>A feature's button beside the island: a picture, a name, and a timer and a dot for when it has them.</summary>
public class MainMenuButton : UiBehaviour
{
    /// <summary>All that is seen. With this hidden, the button still holds its place in the column.</summary>
    public UiRect holder = null!;
    public CustomButton button = null!;
    public UiImage iconImage = null!;
    public UiText label = null!;

    /// <summary>The timer's pill, hidden at first.</summary>
    public UiRect ribbonGo = null!;
    public UiText ribbonText = null!;
    public UiRect notifGo = null!;

    public UiRect rt => Widget;

    public void UpdateSprite(Sprite? sprite) => iconImage.Sprite = sprite;

    public void ShowTimeLeft(double seconds)
    {
        ribbonText.Text = LanguageManager.GetShortRemainingTimeString(seconds);
        ribbonGo.Active = true;
    }
}
