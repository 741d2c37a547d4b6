/*
 * Reacts when a skill entity of the given kind becomes active, finds the boss that it is linked
 * to, and hands both to Begin, which subclasses fill in.
 */
namespace Tarnwick.Game;

/// <summary>Starts one kind of boss skill when it has been drawn.</summary>
public abstract class BossSkillActivationSystem(Contexts contexts, Matcher<GameEntity> kind)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected GameContext Game { get; } = contexts.game;

    protected abstract void Begin(GameEntity skill, GameEntity boss);

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(kind, GameMatcher.Active));

    protected sealed override bool Filter(GameEntity entity) => entity.isActive;

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var skill in entities)
        {
            // Lowered at once, because the trigger watches for the flag being added: the next draw
            // must be able to raise it again.
            skill.isActive = false;
            if (Game.GetLinked(skill) is { } boss)
                Begin(skill, boss);
        }
    }
}
