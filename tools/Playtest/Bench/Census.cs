namespace Tarnwick.Playtest;

/// <summary>
/// What a frame holds, averaged over the frames looked at: so that a slower frame can be told apart from a frame that
/// does more.
/// </summary>
sealed class Census
{
    long _entities;
    long _drawn;
    long _contacts;
    long _particles;
    long _bodies;
    int _looks;

    /// <summary>Counts what the last frame left; taken between frames, so that it costs the frames nothing.</summary>
    public void Look()
    {
        _entities += Contexts.sharedInstance.game.Count;
        _drawn += Renderer.DrawnCount;
        _contacts += Physics.ContactCount;
        _particles += Renderer.ParticleCount();
        _bodies += Physics.BodyCount;
        _looks++;
    }

    public object Figures()
    {
        var looks = Math.Max(_looks, 1);
        return new
        {
            entities = _entities / looks,
            drawn = _drawn / looks,
            contacts = _contacts / looks,
            particles = _particles / looks,
            bodies = _bodies / looks,
        };
    }
}
