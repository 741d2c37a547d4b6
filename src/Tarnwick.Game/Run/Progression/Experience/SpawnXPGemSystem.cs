namespace Tarnwick.Game;

/// <summary>Gives the hero a share of a dead enemy's experience, and drops the rest as a gem.</summary>
public sealed class SpawnXPGemSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Destroyed))
{
    public const int GemCap = 500;
    const string PlainLook = "XP";

    static readonly string[] ChapterLooks = ["XP1", "XP2", "XP3", "XP4", "XP5", "XP6"];

    /// <summary>The looks that come to the cap in every stage: merged gems', and those of a stage's commonest enemy.</summary>
    public static readonly string[] CommonestLooks = [PlainLook, ChapterLooks[0]];

    /// <summary>The look of the gems that a stage's waves drop, by third of the stage (between its bosses).</summary>
    public static string LookOfThird(int third) => ChapterLooks[2 * third];

    // A gem that was merged earlier in this pass must not be merged again.
    readonly Group<GameEntity> _lying = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Xp).NoneOf(GameMatcher.Pulled, GameMatcher.Destroyed)
    );

    readonly GameStateContext _state = contexts.gameState;

    float DirectPercent =>
        _state.Stage() == 0
            ? VeskaFramework.Settings.FirstStageDirectXpGainAmount
            : VeskaFramework.Settings.DirectXpGainAmount;

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && entity.hasXpAmount && entity.xpAmount.value > 0;

    protected override void Execute(GameEntity enemy)
    {
        var worth = enemy.xpAmount.value;
        var direct = worth * Math.Clamp(DirectPercent / 100, 0, 1);
        if (direct > 0)
            Hero.GainXp(direct);
        if (direct < worth)
            Drop(enemy, worth - direct);
    }

    static string LookOf(GameEntity enemy) =>
        enemy.hasEnemyChapterIndex && (uint)enemy.enemyChapterIndex.value < ChapterLooks.Length
            ? ChapterLooks[enemy.enemyChapterIndex.value]
            : PlainLook;

    [Designed("A gem merged into a new one at the cap passes on only its whole experience; the fraction is lost.")]
    void Drop(GameEntity enemy, float amount)
    {
        var look = LookOf(enemy);
        if (_lying.Count >= GemCap)
        {
            var merged = _lying[Rng.Range(0, _lying.Count)];
            merged.gettingDestroyed = true;
            amount += (int)merged.xpAmount.value;
            look = PlainLook;
        }

        var gem = Game.CreateEntity();
        gem.isXp = true;
        gem.AddXpAmount(amount);
        gem.AddSize(1);
        gem.Place(enemy.position.value, look, PhysicsTemplates.Xp);
    }
}
