namespace Tarnwick.Game;

public enum ToastType
{
    Warning,
}

/// <summary>The short message that rises over every screen and fades. A new one replaces the last.</summary>
public sealed class ToastManager : UiBehaviour
{
    const float Rise = 140;
    const float RiseSeconds = 1;
    const float FadeSeconds = 0.3f;

    public static ToastManager? instance
    {
        get => World.Sole<ToastManager>.Value;
        set => World.Sole<ToastManager>.Value = value;
    }

    public Toast toast = null!;

    Sequence? sequence;

    /// <param name="isKey">False when <paramref name="strKey"/> is the text itself.</param>
    public static void ShowToast(string strKey, ToastType type = ToastType.Warning, bool isKey = true)
    {
        var text = isKey ? LanguageManager.GetString(strKey) : strKey;
        if (instance.Exists())
            instance.Show(text);
    }

    protected override void OnCreate() => instance = this;

    void Show(string text)
    {
        var banner = toast.background;
        toast.text.Text = text;
        (banner.Alpha, banner.AnchoredPosition, banner.Active) = (1, Vec2.Zero, true);
        sequence?.Kill();
        sequence = new Sequence()
            .Unscaled()
            .For(this)
            .Join(banner.SlideYTo(Rise, RiseSeconds))
            .Insert(RiseSeconds - FadeSeconds, banner.FadeTo(0, FadeSeconds));
    }
}
