/*
 * Plays a sound and raises the run's total for each key that has been pulled and destroyed; any
 * type other than silver counts as gold.
 */
namespace Tarnwick.Game;

/// <summary>Counts a collected key.</summary>
public sealed class KeyHitSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Pulled, GameMatcher.Key, GameMatcher.Destroyed))
{
    protected override void Execute(GameEntity key)
    {
        key.PlaySound("GoldClip");
        if (key.key.type == ItemKey.Silver)
            State.ReplaceSilverKeysCollected(State.silverKeysCollected.value + 1);
        else
            State.ReplaceGoldKeysCollected(State.goldKeysCollected.value + 1);
    }
}
