/*
 * Watches one flag in one direction, and adds or removes the shares of its effect on the player
 * entity. Each effect therefore needs two subclasses, one with gained true and one with false.
 */
namespace Tarnwick.Game;

/// <summary>Applies an effect when its flag is gained, or undoes it when it is lost, and says so over the hero.</summary>
public abstract class HeroEffectSystem<TEntity>(
    Contexts contexts,
    Context<TEntity> flags,
    HeroEffect<TEntity> effect,
    bool gained
) : ReactiveSystem<TEntity>(flags)
    where TEntity : Entity
{
    protected override Collector<TEntity> GetTrigger(Context<TEntity> context) =>
        gained ? context.OnAdded(effect.Flag) : context.OnRemoved(effect.Flag);

    /// <summary>
    /// Looks at the flag again when the system runs, so an entity whose flag has flipped back since
    /// it was collected is passed over.
    /// </summary>
    protected override bool Filter(TEntity entity) => effect.Flag.Matches(entity) == gained;

    protected override void Execute(List<TEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            if (ChangeBonuses())
                contexts.gameState.CreateEntity().AddProc(gained ? ProcType.Gain : ProcType.Loss, effect.TextKey);
        }
    }

    /// <summary>
    /// Returns false when every share was held back by its perk, and then no text appears over the
    /// hero.
    /// </summary>
    bool ChangeBonuses()
    {
        var changed = false;
        foreach (var (bonus, amount, perk) in effect.Shares)
        {
            if (perk is not null && !perk(contexts.game))
                continue;
            if (gained)
                bonus.Add(contexts.game.playerEntity, amount);
            else
                bonus.Remove(contexts.game.playerEntity, amount);
            changed = true;
        }
        return changed;
    }
}
