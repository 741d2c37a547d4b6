/*
 * Runs when a skill gains Evolved, gives it a last active time and a meter at level 0, then flags
 * its parents. Those flags raise the same change again, and the filter passes only evolve-ready
 * entities.
 */
namespace Tarnwick.Game;

/// <summary>Completes a chosen evolution: it uses up both parents, and so rules out their other evolutions.</summary>
public sealed class SetEvolvedSystem(Contexts contexts) : EachChangedSystem(contexts, GameMatcher.Evolved)
{
    readonly Group<GameEntity> _ready = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.EvolveSkill, GameMatcher.EvolveReady).NoneOf(GameMatcher.Evolved)
    );

    protected override bool Filter(GameEntity entity) => entity.isEvolveReady;

    protected override void Execute(GameEntity evolution)
    {
        evolution.AddLastActiveTime(0);
        State.OpenMeter(evolution, level: 0);

        var (first, second) = Game.ParentsOf(evolution);
        first.isEvolved = true;
        second.isEvolved = true;

        // Reads the flags set just above, so it must come last; the evolution itself, already
        // Evolved, is outside the group.
        foreach (var rival in _ready)
        {
            var parents = Game.ParentsOf(rival);
            if (parents.First.isEvolved || parents.Second.isEvolved)
                rival.isEvolveReady = false;
        }
    }
}
