namespace Tarnwick.Game;

/// <summary>Hands a pooled effect back when its particles have stopped.</summary>
public sealed class PooledParticleDestroyer : Behaviour
{
    // Made with the copy, which is made ahead as the run loads, and not at its first showing in play.
    readonly Action _handBack;

    public PooledParticleDestroyer() => _handBack = HandBack;

    protected override void OnCreate() => Owner.Require<ParticleEmitter>().Stopped += _handBack;

    void HandBack() => PoolManager.instance?.DestroyObject(Owner);
}
