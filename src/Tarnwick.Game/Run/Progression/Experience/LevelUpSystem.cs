/*
 * Turns the hero's experience total into a level when that total changes, then plays a clip and,
 * with the recuperate talent, asks for a heal.
 */
namespace Tarnwick.Game;

/// <summary>Raises the hero's level as far as the run's experience allows, in one step.</summary>
public sealed class LevelUpSystem(Contexts contexts)
    : EachChangedSystem(
        contexts,
        GameMatcher.AllOf(GameMatcher.Player, GameMatcher.XpAmount).NoneOf(GameMatcher.LevelupBlocked)
    )
{
    public const float XpPerLevel = 100;

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasXpAmount && entity.hasLevel;

    protected override void Execute(GameEntity hero)
    {
        // The total is compared, not spent: from level 0, 250 experience passes 100 and 200 but
        // not 300, giving level 2.
        var level = hero.level.value;
        while (hero.xpAmount.value >= XpPerLevel * (level + 1))
            level++;
        if (level == hero.level.value)
            return;

        hero.ReplaceLevel(level);
        hero.ReplaceAudioClip("LevelupClip", 1);
        if (Game.hasTalentRecuperate)
            hero.HealPercent(Game.talentRecuperate.value);
    }
}
