namespace Tarnwick.Game;

/// <summary>A word or number that pops up, rises and fades. It times itself, since tweens would allocate at every hit.</summary>
public sealed class FloatingText : Behaviour
{
    public const string TemplatePath = "FloatingDamageText";

    /// <summary>Above the heads of the crowd.</summary>
    public const float Height = -3;

    const float SettledAt = 0.6f;
    const float FadesFrom = 0.7f;

    public WorldText label = null!;

    /// <summary>How much larger than its final size it appears.</summary>
    public float pop = 1;

    Vec3 _from;
    float _rise;
    float _scale;
    float _pace;
    float _progress;

    /// <summary>It has been up long enough to be read.</summary>
    public bool HasSettled => _progress >= SettledAt;

    /// <param name="from">Within its parent.</param>
    /// <param name="pace">Roughly the inverse of its life in seconds.</param>
    public void Show(ReadOnlySpan<char> text, Color color, Vec3 from, float rise, float scale, float pace)
    {
        (_from, _rise, _scale, _progress) = (from, rise, scale, 0);
        _pace = pace + Rng.Effects.Range(-0.15f, 0.1f);
        label.SetText(text);
        label.Color = color;
        label.Enabled = Enabled = true;
        Pose();
    }

    protected override void OnUpdate()
    {
        _progress += Clock.Delta * _pace;
        if (_progress < 1)
            Pose();
        else
            label.Enabled = Enabled = false;
    }

    void Pose()
    {
        var unsettled = 1 - MathF.Min(_progress / SettledAt, 1);
        Owner.LocalScale = Vec3.One * (_scale * Maths.Lerp(1, pop, unsettled * unsettled * unsettled));
        Owner.LocalPosition = _from + Vec3.Up * (_rise * Ease.InOutQuad.At(_progress));
        label.Alpha = 1 - Maths.InverseLerp(FadesFrom, 1, _progress);
    }
}
