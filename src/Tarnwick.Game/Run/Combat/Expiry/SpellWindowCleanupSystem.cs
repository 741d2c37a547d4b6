/*
 * Gives the spell windows one shared rule for ending: a window is over once a fixed number of
 * seconds has passed since it opened. Subclasses supply the component, the length and the two
 * delegates, and the base class calls IsOver and then End in each cleanup. The time that the
 * window really ran is left on the entity as TimePassed.
 */
namespace Tarnwick.Game;

/// <summary>Closes the window between two ticks of a spell, and notes how long it ran for the next tick's sake.</summary>
public abstract class SpellWindowCleanupSystem(
    Contexts contexts,
    Matcher<GameEntity> window,
    float seconds,
    Func<GameEntity, float> openedAt,
    Action<GameEntity> close
) : ExpirySystem(contexts, window)
{
    public const float Short = 0.2f;
    public const float Long = 0.5f;

    /// <summary>
    /// The limit itself counts as over: a short window opened at 10 ends in the first cleanup at or
    /// after 10.2.
    /// </summary>
    protected override bool IsOver(GameEntity entity, float now) => now >= openedAt(entity) + seconds;

    protected override void End(GameEntity entity, float now)
    {
        // This must come before close, which removes the component that openedAt reads. The time
        // includes the overrun of the last frame: opened at 10 and closed at 10.52, it is 0.52 and
        // not 0.5.
        entity.ReplaceTimePassed(now - openedAt(entity));
        close(entity);
    }
}

/// <summary>
/// In these windows removeTime is read as the moment of opening, and the length is added to it; the
/// hazard windows read theirs as the end.
/// </summary>
public sealed class AuraOfDecayImmunityCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.AuraOfDecayImmunity,
        Long,
        e => e.auraOfDecayImmunity.removeTime,
        e => e.RemoveAuraOfDecayImmunity()
    );

public sealed class MeteorImmunityCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.MeteorImmunity,
        Long,
        e => e.meteorImmunity.removeTime,
        e => e.RemoveMeteorImmunity()
    );

public sealed class ArcaneBeamImmunityCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.ArcaneBeamImmunity,
        Short,
        e => e.arcaneBeamImmunity.removeTime,
        e => e.RemoveArcaneBeamImmunity()
    );

public sealed class FieryBootsImmunityCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.FieryBootsImmunity,
        Short,
        e => e.fieryBootsImmunity.removeTime,
        e => e.RemoveFieryBootsImmunity()
    );

public sealed class FireBreathImmunityCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.FireBreathImmunity,
        Short,
        e => e.fireBreathImmunity.removeTime,
        e => e.RemoveFireBreathImmunity()
    );

public sealed class DragonRoarCooldownCleanupSystem(Contexts contexts)
    : SpellWindowCleanupSystem(
        contexts,
        GameMatcher.DragonRoarCooldown,
        Short,
        e => e.dragonRoarCooldown.removeTime,
        e => e.RemoveDragonRoarCooldown()
    );
