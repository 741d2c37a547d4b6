/*
 * Reacts to a change in any active, unevolved spell and then checks every waiting evolution, not
 * just those linked to that spell.
 */
namespace Tarnwick.Game;

/// <summary>Makes an evolution ready once both its parents are at their last level and still free.</summary>
public sealed class CheckEvolveReadySystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Skill, GameMatcher.Level, GameMatcher.Active).NoneOf(GameMatcher.Evolved)
    )
{
    public const int ParentLevel = 5;

    /// <summary>
    /// An evolution marked ready drops out of this group, so later changes do not check it again.
    /// </summary>
    readonly Group<GameEntity> _candidates = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.EvolveSkill).NoneOf(GameMatcher.Evolved, GameMatcher.EvolveReady)
    );

    protected override void Execute(GameEntity spell)
    {
        foreach (var candidate in _candidates)
        {
            var (first, second) = Game.ParentsOf(candidate);
            if (CanEvolve(first) && CanEvolve(second))
                candidate.isEvolveReady = true;
        }
    }

    /// <summary>
    /// Levels index the spell tables from 0, so 5 is the sixth level.
    /// </summary>
    static bool CanEvolve(GameEntity parent) =>
        !parent.isEvolved && parent.hasLevel && parent.level.value == ParentLevel;
}
