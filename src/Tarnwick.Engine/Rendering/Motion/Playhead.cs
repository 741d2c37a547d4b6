namespace Tarnwick.Engine;

/// <summary>
/// A position in an animation, read from the clock on demand, so that playing costs nothing per frame. Kept inside its
/// owner, which reads it for every frame that it draws; it must not live in a readonly field, where it could not move.
/// </summary>
struct Playhead()
{
    double _anchor;
    double _secondsAtAnchor;

    public readonly double Seconds => _secondsAtAnchor + (Now - _anchor) * Speed;

    public float Speed
    {
        get;
        set
        {
            Seek(Seconds);
            field = value;
        }
    } = 1;

    public bool Unscaled
    {
        get;
        set
        {
            var seconds = Seconds;
            field = value;
            Seek(seconds);
        }
    }

    readonly double Now => Clock.Precise(scaled: !Unscaled);

    public void Seek(double seconds) => (_anchor, _secondsAtAnchor) = (Now, seconds);
}
