namespace Tarnwick.Engine;

/// <summary>Keeps a widget turning, pulsing or bobbing while it shows, on unscaled time.</summary>
public sealed class UiIdleMotion : UiBehaviour
{
    float _time;
    float _lift;

    /// <summary>Degrees a second, clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>How much larger it gets, as a share of its size.</summary>
    public float Pulse { get; set; }

    /// <summary>How far it floats up and down.</summary>
    public float Bob { get; set; }

    /// <summary>Seconds for one pulse or bob.</summary>
    public float Period { get; set; } = 1.4f;

    // A pooled widget handed out again moves in step with a fresh copy.
    internal override void OnRestored() => (_time, _lift) = (0, 0);

    protected override void OnUpdate()
    {
        _time += Clock.UnscaledDelta;
        var wave = MathF.Sin(_time / Period * MathF.Tau);
        if (Spin != 0)
            Widget.Turned(-Spin * _time % 360);
        if (Pulse != 0)
            Widget.Scaled(1 + Pulse * (wave + 1) / 2);
        Widget.AnchoredY += Bob * wave - _lift;
        _lift = Bob * wave;
    }
}
