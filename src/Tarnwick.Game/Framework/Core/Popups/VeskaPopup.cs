namespace Tarnwick.Game;

/// <summary>A popup of the framework's own, which can show before any of the game's menus exist.</summary>
public abstract class VeskaPopup : UiBehaviour
{
    const float FadeSeconds = 0.2f;
    const float Overshoot = 1.70158f;

    /// <summary>The dimmer, which fades in to the alpha that it was given.</summary>
    public UiImage? background;

    /// <summary>What scales in; the whole popup when it is not set.</summary>
    public SceneObject? popupContent;

    SignalBus _signalBus = null!;
    float _backgroundAlpha;

    SceneObject Content => popupContent ?? Owner;

    [Inject]
    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
        _backgroundAlpha = background?.Color.a ?? 0;
    }

    /// <summary>Fills in the texts and controls, on the popup's first frame.</summary>
    public abstract void Init();

    public void Show(float animationDuration)
    {
        StartRoutine(token =>
            Animate(animationDuration, t => Content.LocalScale = Vec3.One * EaseOutBack(0, 1, t), token)
        );
        if (background != null)
            StartRoutine(token => Animate(FadeSeconds, t => OnFadeUpdate(EaseOutSine(0, _backgroundAlpha, t)), token));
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

    protected override void OnStart() => Init();

    void OnFadeUpdate(float newAlpha) => background!.Color = background.Color.WithAlpha(newAlpha);

    static async Task Animate(float seconds, Action<float> show, CancellationToken token)
    {
        for (var timer = Clock.Delta; timer < seconds; timer += Clock.Delta)
        {
            show(timer / seconds);
            await Wait.NextFrame(token);
        }
        show(1);
    }
}

/// <summary>Fired by a popup as it closes.</summary>
public sealed record VeskaPopupOnCloseSignal(VeskaPopup VeskaPopup);
