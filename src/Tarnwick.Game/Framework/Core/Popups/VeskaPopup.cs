namespace Tarnwick.Game;

/// <summary>A popup of the framework's own, which can show before any of the game's menus exist.</summary>
public abstract class VeskaPopup : UiBehaviour
{
    const float FadeSeconds = 0.2f;
    const float Overshoot = 1.70158f;

    /// <summary>Not quite nothing, until the scale routine takes over.</summary>
    const float StartScale = 0.001f;

    /// <summary>The dimmer, which fades in to the alpha that it was given.</summary>
    public UiImage? background;

    /// <summary>What scales in; the whole popup when it is not set.</summary>
    public SceneObject? popupContent;

    SignalBus _signalBus = null!;

    [Inject]
    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    /// <summary>Fills in the texts and controls, on the popup's first frame.</summary>
    public abstract void Init();

    /// <summary>Both routines take their first step before this returns.</summary>
    public void Show(float animationDuration)
    {
        popupContent ??= Owner;
        popupContent.LocalScale = Vec3.One * StartScale;
        StartRoutine(token => ScaleAnimation(Vec3.Zero, Vec3.One, animationDuration, token));
        if (background == null)
            return;
        var alpha = background.Color.a;
        OnFadeUpdate(0);
        StartRoutine(token => FadeAnimation(0, alpha, FadeSeconds, token));
    }

    public void Close()
    {
        _signalBus.Fire(new VeskaPopupOnCloseSignal(this));
        Owner.Destroy();
    }

    public static float EaseOutSine(float start, float end, float value) =>
        (end - start) * MathF.Sin(value * MathF.PI / 2) + start;

    public static float EaseOutBack(float start, float end, float value)
    {
        var left = value - 1;
        return (end - start) * (left * left * ((Overshoot + 1) * left + Overshoot) + 1) + start;
    }

    protected override void OnStart()
    {
        popupContent ??= Owner;
        if (background != null)
            OnFadeUpdate(0);
        Init();
    }

    void OnFadeUpdate(float newAlpha) => background!.Color = background.Color.WithAlpha(newAlpha);

    // The step that passes the end still shows the eased value, overshoot and all; the end comes a frame later.
    async Task ScaleAnimation(Vec3 from, Vec3 to, float duration, CancellationToken token)
    {
        var content = popupContent ??= Owner;
        content.LocalScale = from;
        for (var timer = 0f; timer < duration; await Wait.NextFrame(token))
        {
            timer += Clock.Delta;
            content.LocalScale = from + (to - from) * EaseOutBack(0, 1, timer / duration);
        }
        content.LocalScale = to;
    }

    async Task FadeAnimation(float from, float to, float duration, CancellationToken token)
    {
        for (var timer = 0f; timer < duration; await Wait.NextFrame(token))
        {
            timer += Clock.Delta;
            OnFadeUpdate(from + (to - from) * Math.Clamp(EaseOutSine(0, 1, timer / duration), 0, 1));
        }
        OnFadeUpdate(to);
    }
}

/// <summary>Fired by a popup as it closes.</summary>
public sealed record VeskaPopupOnCloseSignal(VeskaPopup VeskaPopup);
