/*
 * Handles containers marked as destroyed. One too far from the hero has its mark cleared and
 * stays; any other plays its effects, draws a power-up, drops it in its place and is counted. In a
 * closed stage its grid cell is also freed after a delay, so that ContainerSpawnSystem can fill it
 * again.
 */
namespace Tarnwick.Game;

/// <summary>Breaks a container that was hit near the hero into a power-up. One hit from afar stays whole.</summary>
public sealed class ContainerDestroySystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Container, GameMatcher.Destroyed))
{
    const string Explosion = "VisualPrefabs/Other/ContainerExplosionVisual";
    /// <summary>
    /// Compared with a squared distance, so the real range is about 11.2 units.
    /// </summary>
    const float BreakRangeSquared = 125;
    const float RefillSeconds = 15;

    readonly PowerupDraw _draw = new(contexts.gameState);

    protected override void Execute(GameEntity container)
    {
        // A container without a measured distance counts as too far away.
        if (!container.hasDistanceToPlayerSqr || container.distanceToPlayerSqr.value > BreakRangeSquared)
        {
            container.gettingDestroyed = false;
            return;
        }

        var position = new Vec3(container.position.value.x, container.position.value.y, 0);
        PoolManager.instance.Instantiate(Explosion, position, Quat.Euler(-90, 0, 0)).Active = true;
        container.PlaySound("ContainerClip");

        State.ReplaceTotalOpenedContainer(State.totalOpenedContainer.value + 1);
        // Drawing also updates the bad-luck counts and wave locks, so it must happen exactly once
        // for each container opened.
        var kind = _draw.Next();
        Game.CreatePowerup(kind, position, SaveLoadManager.instance.remoteConfigData.gameplayBoxGoldEarning);
        CountOpened(kind);

        // A closed stage has few cells, so they are used again.
        if (Game.isClosedWall && container.hasCoordinate)
            ReleaseLater(new Vec2i(container.coordinate.x, container.coordinate.y));
    }

    /// <summary>
    /// Takes the cell out of the set of visited ones after 15 seconds. No container appears at that
    /// moment; one can come when the hero next changes cell and arrives beside it.
    /// </summary>
    void ReleaseLater(Vec2i cell) =>
        Game.CreateEntity()
            .AddDelayedAction(
                timer =>
                {
                    State.containerSpawnData.value.Remove(cell);
                    // The timer entity marks itself for removal, as its work is done after one
                    // run.
                    timer.gettingDestroyed = true;
                    return true;
                },
                Now + RefillSeconds
            );

    /// <summary>
    /// Adds to the count of one kind, on top of the overall total raised before the draw. A kind
    /// without a case here would show up in that total only.
    /// </summary>
    void CountOpened(PowerupKind kind)
    {
        switch (kind)
        {
            case PowerupKind.Gold:
                State.ReplaceTotalOpenedGoldContainer(State.totalOpenedGoldContainer.value + 1);
                break;
            case PowerupKind.Heal:
                State.ReplaceTotalOpenedHealthContainer(State.totalOpenedHealthContainer.value + 1);
                break;
            case PowerupKind.Magnet:
                State.ReplaceTotalOpenedMagnetContainer(State.totalOpenedMagnetContainer.value + 1);
                break;
            case PowerupKind.Berserk:
                State.ReplaceTotalOpenedBerserkContainer(State.totalOpenedBerserkContainer.value + 1);
                break;
            case PowerupKind.DoubleDamage:
                State.ReplaceTotalOpenedDoubleDamageContainer(State.totalOpenedDoubleDamageContainer.value + 1);
                break;
            case PowerupKind.DoubleXP:
                State.ReplaceTotalOpenedDoubleXP(State.totalOpenedDoubleXP.value + 1);
                break;
        }
    }
}
