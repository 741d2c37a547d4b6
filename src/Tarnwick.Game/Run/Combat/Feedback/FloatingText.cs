namespace Tarnwick.Game;

/// <summary>
/// A word or number that pops up, rises and fades. It times itself, since tweens would allocate at every hit, and
/// eases as the three tweens of its look would: the scale and the fade by the default ease, the rise in and out.
/// </summary>
public sealed class FloatingText : Behaviour
{
    public const string TemplatePath = "FloatingDamageText";

    /// <summary>Above the heads of the crowd.</summary>
    public const float Height = -3;

    const float SettledAt = 0.6f;
    const float FadesFrom = 0.7f;

    public WorldText label = null!;

    /// <summary>The size it appears at, before it settles to the size it is shown with.</summary>
    public float startScale = 1;

    internal FloatingTexts? pool;

    Vec3 _from;
    float _rise;
    float _scale;
    float _pace;
    float _progress;

    /// <param name="from">Within its parent.</param>
    /// <param name="pace">The inverse of its life in seconds.</param>
    public void Show(ReadOnlySpan<char> text, Color color, Vec3 from, float rise, float scale, float pace)
    {
        (_from, _rise, _scale, _pace, _progress) = (from, rise, scale, pace, 0);
        label.SetText(text);
        label.Color = color;
        label.Enabled = Enabled = true;
        Pose();
    }

    protected override void OnUpdate()
    {
        _progress += Clock.Delta * _pace;
        if (_progress < 1)
        {
            Pose();
            return;
        }
        label.Enabled = Enabled = false;
        pool?.Return(this);
    }

    void Pose()
    {
        var settling = Ease.OutQuad.At(MathF.Min(_progress / SettledAt, 1));
        Owner.LocalScale = Vec3.One * Maths.Lerp(startScale, _scale, settling);
        Owner.LocalPosition = _from + Vec3.Up * (_rise * Ease.InOutQuad.At(_progress));
        label.Alpha = 1 - Ease.OutQuad.At(Maths.InverseLerp(FadesFrom, 1, _progress));
    }
}

/// <summary>Every text that is asked for is shown; the copies that have faded are used again.</summary>
public sealed class FloatingTexts
{
    readonly SceneObject _parent;
    readonly Stack<FloatingText> _faded = new();

    public FloatingTexts(SceneObject parent)
    {
        _parent = parent;
        // Read while the run loads: read at the first hit, it made that frame one of the stage's longest.
        Template.Load(FloatingText.TemplatePath);
    }

    public SceneObject Parent => _parent;

    /// <summary>A copy to be shown at once.</summary>
    public FloatingText Next()
    {
        if (_faded.TryPop(out var text) && !text.IsDestroyed)
            return text;

        return Build();
    }

    /// <summary>Makes faded copies ahead until this many are waiting, each with room for a line of so many letters.</summary>
    public void Reserve(int count, int letters)
    {
        while (_faded.Count < count)
        {
            var text = Build();
            text.label.Reserve(letters);
            text.label.Enabled = text.Enabled = false;
            _faded.Push(text);
        }
    }

    FloatingText Build()
    {
        var text = _parent.AddChild(Template.Load(FloatingText.TemplatePath).Build()).Require<FloatingText>();
        text.pool = this;
        return text;
    }

    internal void Return(FloatingText text) => _faded.Push(text);
}
