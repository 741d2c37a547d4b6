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

    (long Seconds, SupportedLanguage? Language) _shownTime = (-1, null);

    [Designed("The button's rectangle, which takes the icon's size.")]
    public UiRect rt => Widget;

    public void UpdateSprite(Sprite? sprite) => iconImage.Sprite = sprite;

    /// <summary>Asked every frame, but the words are made again only when what they say has changed.</summary>
    public void ShowTimeLeft(double seconds)
    {
        var shown = (LanguageManager.ShortTimeShown(seconds), TextStore.Current);
        if (shown != _shownTime)
            (ribbonText.Text, _shownTime) = (LanguageManager.GetShortRemainingTimeString(seconds), shown);
        ribbonGo.Active = true;
    }

    protected void ShowRibbon(string text)
    {
        (ribbonText.Text, ribbonGo.Active) = (text, true);
        _shownTime = (-1, null);
    }
}
