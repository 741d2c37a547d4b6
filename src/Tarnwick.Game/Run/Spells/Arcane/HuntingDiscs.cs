namespace Tarnwick.Game;

/// <summary>Discs that chase an enemy until it dies, and grind it while they are near. They never touch anything.</summary>
public static class HuntingDiscs
{
    const float Speed = 10;
    const float Drag = 1;
    const float TickSeconds = 0.2f;
    const float GrindRange = 3;

    /// <summary>The close enemies that are worth a chase.</summary>
    public static Group<GameEntity> Quarries(GameContext game, bool evenUntargetable = false)
    {
        var close = GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Id, GameMatcher.CloseToPlayer);
        return game.GetGroup(
            evenUntargetable
                ? close.NoneOf(GameMatcher.Swarm)
                : close.NoneOf(GameMatcher.Swarm, GameMatcher.Untargetable)
        );
    }

    public static GameEntity Create(SpellPart part, Vec3 position)
    {
        // Its time is that of its last tick, of which it has had none. Its body touches nothing, so it neither
        // pierces nor pushes.
        var disc = part.Without(SpellFigures.LastActiveTime | SpellFigures.PierceCount | SpellFigures.Knockback)
            .Create();
        return part.Place(disc, position);
    }

    /// <summary>A disc that finds no quarry coasts.</summary>
    /// <returns>Whether it has a quarry.</returns>
    public static bool Hunt(Caster caster, GameEntity disc, Group<GameEntity> quarries)
    {
        if (caster.TargetOf(disc) is not { } quarry)
        {
            if (quarries.Count == 0)
                return false;
            quarry = Rng.Pick(quarries);
            disc.ReplaceTargetEntity(quarry.id.value);
        }

        var body = disc.rigidbody.value;
        var offset = quarry.position.value.XY - body.Position;
        body.Drag = Drag;
        body.Velocity = offset.Normalized * Speed;

        var elapsed = disc.hasLastActiveTime ? caster.Now - disc.lastActiveTime.value : TickSeconds;
        if (elapsed < TickSeconds)
            return true;
        if (offset.Length < GrindRange)
            caster.DealDirectDamage(disc, quarry, elapsed * disc.damage.value);
        disc.ReplaceLastActiveTime(caster.Now);
        return true;
    }
}
