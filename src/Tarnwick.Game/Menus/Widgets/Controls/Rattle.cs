namespace Tarnwick.Game;

/// <summary>Shakes a chest every other second for as long as it is enabled.</summary>
public sealed class Rattle : UiBehaviour
{
    static readonly Vec3 Strength = new(1.5f, 3, 0);

    Sequence? _shake;

    protected override void OnEnable() =>
        _shake = new Sequence()
            .Append(Owner.ShakePosition(1, Strength, vibrato: 30, randomness: 45))
            .Join(Owner.ScaleTo(1.03f, 0.3f).Looped(2, LoopMode.Yoyo))
            .AppendInterval(1)
            .Looped(Tween.Forever)
            .For(this);

    protected override void OnDisable()
    {
        _shake?.Rewind();
        _shake?.Kill();
    }
}
