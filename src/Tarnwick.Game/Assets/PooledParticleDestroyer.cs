namespace Tarnwick.Game;

/// <summary>Hands a pooled effect back when its particles have stopped.</summary>
public sealed class PooledParticleDestroyer : Behaviour
{
    protected override void OnCreate() => Owner.Require<ParticleEmitter>().Stopped += HandBack;

    void HandBack() => PoolManager.instance?.DestroyObject(Owner);
}
