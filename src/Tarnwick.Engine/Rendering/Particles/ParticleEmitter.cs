namespace Tarnwick.Engine;

/// <summary>What particles keep their place in once they are born.</summary>
public enum ParticleSpace
{
    World,
    Local,
    Custom,
}

/// <summary>
/// Throws out particles. Whether it is playing follows from the clock alone, and particles are only made while it is
/// drawn, so a run is the same with or without a window.
/// </summary>
public sealed partial class ParticleEmitter : Drawable
{
    static readonly Curve FadeAtTheEnd = new((0, 1), (0.6f, 1), (1, 0));
    static readonly List<ParticleEmitter> Relatives = [];

    double _startedAt;
    double _stoppedAt;
    bool _running;

    public ParticleEmitter() => Layer = DrawLayers.Current.Particles;

    /// <summary>Raised once its last particle, and that of every emitter below it, has gone.</summary>
    public event Action? Stopped;

    /// <summary>A soft disc unless given.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public float Delay { get; set; }

    /// <summary>Particles at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each world unit that it moves.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>How long the rates run; 0 until it is stopped.</summary>
    public float Duration { get; set; }

    public FloatRange Life { get; set; } = 0.5f;

    /// <summary>How far out along its direction a particle is born.</summary>
    public FloatRange Radius { get; set; }

    /// <summary>A box to be born in, along and across the heading.</summary>
    public Vec2 Area { get; set; }

    /// <summary>Where on the screen particles start, from the object, in world units.</summary>
    public Vec2 Offset { get; set; }

    /// <summary>The middle of the fan, in degrees anticlockwise from the object's heading.</summary>
    public float Direction { get; set; }
    public float Spread { get; set; } = 360;

    /// <summary>Along the ground; below 0 it draws particles inward.</summary>
    public FloatRange Speed { get; set; }

    /// <summary>Speed up the screen.</summary>
    public FloatRange Rise { get; set; }
    public float Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>Degrees a second around the place of birth, anticlockwise.</summary>
    public float Swirl { get; set; }

    public FloatRange Size { get; set; } = 0.5f;

    /// <summary>Size over a particle's life.</summary>
    public Curve Grow { get; set; } = Curve.One;

    /// <summary>Alpha over a particle's life.</summary>
    public Curve Fade { get; set; } = FadeAtTheEnd;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Tints over a particle's life, evenly spaced.</summary>
    public Color[] Colors { get; set; } = [];
    public float Additive { get; set; }
    public FloatRange Angle { get; set; }
    public FloatRange Spin { get; set; }

    /// <summary>Whether the picture's right side points the way the particle flies.</summary>
    public bool Aligned { get; set; }

    /// <summary>Whether particles lie on the ground instead of facing the camera.</summary>
    public bool Flat { get; set; }

    public ParticleSpace Space { get; set; }
    public SceneObject? CustomSpace { get; set; }

    public bool IsPlaying => _running && Playhead.Seconds < EmissionEnd + Life.Max;

    double EmissionStart => _startedAt + Delay;

    double EmissionEnd =>
        Math.Min(
            _stoppedAt,
            EmissionStart
                + (
                    Rate + RatePerUnit <= 0 ? 0
                    : Duration > 0 ? Duration
                    : double.PositiveInfinity
                )
        );

    /// <summary>Starts again, with every emitter below it. Particles already out live on.</summary>
    public void Play()
    {
        foreach (var emitter in Family())
            emitter.Begin();
    }

    /// <summary>Makes no more particles, here or below, and lets those already out live on.</summary>
    public void Stop()
    {
        foreach (var emitter in Family())
            emitter._stoppedAt = Math.Min(emitter._stoppedAt, emitter.Playhead.Seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Forget();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _running = false;
        // Nothing of it is drawn again before it is enabled, which forgets its particles anyway.
        _count = 0;
        Lent<Particle>.Return(ref _particles);
    }

    protected override void OnUpdate()
    {
        if (!_running || IsPlaying || (Stopped is not null && Family().Exists(emitter => emitter.IsPlaying)))
            return;
        _running = false;
        // With nothing out it is not drawn again, so its particles' array goes back now.
        if (_count == 0)
            Lent<Particle>.Return(ref _particles);
        Stopped?.Invoke();
    }

    void Begin()
    {
        _dice.Seed(Rng.Effects.Range(int.MinValue, int.MaxValue));
        (_running, _startedAt, _stoppedAt) = (Slot >= 0, Playhead.Seconds, double.PositiveInfinity);
        (_burstDue, _emittedUntil, _lastPosition) = (true, _startedAt, null);
    }

    void Forget()
    {
        _count = 0;
        Lent<Particle>.Return(ref _particles);
        (_burstDue, _emittedUntil) = (false, Playhead.Seconds);
    }

    List<ParticleEmitter> Family()
    {
        Relatives.Clear();
        Owner.Collect(Relatives, includeInactive: true);
        return Relatives;
    }
}
