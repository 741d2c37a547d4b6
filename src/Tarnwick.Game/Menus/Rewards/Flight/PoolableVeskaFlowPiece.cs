namespace Tarnwick.Game;

/// <summary>A flight piece that goes back to a pool when it has landed, for a spawner that keeps one.</summary>
public sealed class PoolableVeskaFlowPiece : VeskaFlowPiece
{
    Pool? _pool;

    [Designed("A pooled flying icon remembers its pool when spawned, to go back to it.")]
    public void OnSpawned(Pool pool) => _pool = pool;

    public void OnDespawned()
    {
        Owner.KillTweens();
        (_pool, OnVeskaReach, Owner.LocalScale) = (null, null, Vec3.One);
    }

    public override void Dispose()
    {
        if (_pool is not { } pool)
        {
            base.Dispose();
            return;
        }
        OnDespawned();
        pool.DeactivateObject(Owner);
    }
}
