/*
 * Gives the shared pictures names in code, so that callers need not spell out asset paths. Each
 * property passes its file name to one helper, which loads it from ui/icons/ on every read. States
 * such as on and off are separate sprites, and the code that shows them chooses between the two.
 */
namespace Tarnwick.Game;

/// <summary>The pictures that many screens share. Arrows and chevrons point right.</summary>
public static class Icons
{
    public static Sprite Arrow => Icon("arrow");
    public static Sprite ArrowUp => Icon("arrow-up");
    public static Sprite Back => Icon("back");
    public static Sprite Calendar => Icon("calendar");
    public static Sprite Chart => Icon("chart");
    public static Sprite Chevron => Icon("chevron");
    public static Sprite Clock => Icon("clock");
    public static Sprite Close => Icon("close");
    public static Sprite Copy => Icon("copy");
    public static Sprite Gift => Icon("gift");
    public static Sprite Globe => Icon("globe");
    /// <summary>
    /// Theme.PointingHand pivots this at (0.39, 0.94) of its area to put the tap on the target, so
    /// a redrawn hand with its fingertip elsewhere needs a new pivot there.
    /// </summary>
    public static Sprite Hand => Icon("hand");
    public static Sprite HapticOff => Icon("haptic-off");
    public static Sprite HapticOn => Icon("haptic-on");
    public static Sprite Heart => Icon("heart");
    public static Sprite Info => Icon("info");
    /// <summary>
    /// Theme.Switch falls back to this pair for every switch type other than sound, music and
    /// haptic.
    /// </summary>
    public static Sprite JoystickOff => Icon("joystick-off");
    public static Sprite JoystickOn => Icon("joystick-on");
    public static Sprite Lock => Icon("lock");
    public static Sprite Mail => Icon("mail");
    public static Sprite MusicOff => Icon("music-off");
    public static Sprite MusicOn => Icon("music-on");
    public static Sprite Offline => Icon("offline");
    public static Sprite Pause => Icon("pause");
    public static Sprite Pip => Icon("pip");
    public static Sprite PipEmpty => Icon("pip-empty");
    public static Sprite Play => Icon("play");
    public static Sprite Plus => Icon("plus");
    public static Sprite Reroll => Icon("reroll");
    public static Sprite Scroll => Icon("scroll");
    public static Sprite Settings => Icon("settings");
    public static Sprite Shield => Icon("shield");
    public static Sprite Skull => Icon("skull");
    public static Sprite SoundOff => Icon("sound-off");
    public static Sprite SoundOn => Icon("sound-on");
    /// <summary>
    /// Theme.Spinner turns it at 300 degrees per second, a full turn in 1.2 seconds.
    /// </summary>
    public static Sprite Spinner => Icon("spinner");
    public static Sprite Star => Icon("star");
    public static Sprite StarEmpty => Icon("star-empty");
    public static Sprite Sword => Icon("sword");
    public static Sprite Tick => Icon("tick");
    public static Sprite Trophy => Icon("trophy");
    public static Sprite Video => Icon("video");
    public static Sprite Warning => Icon("warning");

    /// <summary>
    /// The name must match the asset: "arrow-up" becomes "ui/icons/arrow-up".
    /// </summary>
    static Sprite Icon(string name) => Sprite.Load("ui/icons/" + name);
}
