namespace Tarnwick.Engine;

/// <summary>Shows a world template, such as a particle effect or a creature, with its origin on the widget's pivot.</summary>
public sealed class UiDiorama : UiRect
{
    Diorama? _diorama;

    public UiDiorama() => Add<Keeper>();

    public UiDiorama(string template, float unitsPerWorld = 100)
        : this() => (Template, UnitsPerWorld) = (Template.Load(template), unitsPerWorld);

    /// <summary>Setting another replaces what is shown.</summary>
    public Template? Template
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Show(value?.Build());
        }
    }

    public float UnitsPerWorld { get; set; } = 100;

    /// <summary>What is shown. It is not a child, since it would then inherit the widget's pixels and scale.</summary>
    public SceneObject? Subject => _diorama?.Root;

    /// <summary>Takes over a dormant object, and destroys the one shown before.</summary>
    public void Show(SceneObject? subject)
    {
        Subject?.Destroy();
        _diorama = subject is null ? null : new Diorama(subject);
        FollowWidget();
    }

    /// <summary>Starts every particle emitter in it.</summary>
    public void Play() => Subject?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());

    public void Stop() => Subject?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());

    protected override void Draw(DrawList draw, float opacity) =>
        _diorama?.Draw(draw, Vec2.Zero, UnitsPerWorld, opacity);

    void FollowWidget()
    {
        if (Subject is not { } subject)
            return;
        subject.Active = IsActiveInHierarchy;
        if (IsActiveInHierarchy && subject.Scene != Scene)
            subject.MoveTo(Scene!);
    }

    sealed class Keeper : Behaviour
    {
        UiDiorama Widget => (UiDiorama)Owner;

        protected override void OnEnable() => Widget.FollowWidget();

        protected override void OnDisable() => Widget.FollowWidget();

        protected override void OnDestroy() => Widget.Subject?.Destroy();
    }
}
