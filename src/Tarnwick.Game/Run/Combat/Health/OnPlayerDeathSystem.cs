/*
 * Runs once the hero is marked dead: it saves the run, shows the fall, takes away his collider and
 * direction, and sets the end time. Skills are kept and marked dead, while channelled spells
 * already in the world are marked for destruction.
 */
namespace Tarnwick.Game;

/// <summary>Plays the hero's fall, silences his spells and starts the pause before the run is decided.</summary>
public sealed class OnPlayerDeathSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float PauseSeconds = 3;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _skills = contexts.game.GetGroup(
        GameMatcher.AnyOf(GameMatcher.EvolveSkill, GameMatcher.Skill)
    );
    /// <summary>
    /// Only these channelled kinds are ended with the hero; other projectiles are left to their own
    /// expiry.
    /// </summary>
    readonly Group<GameEntity> _channelled = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Projectile)
            .AnyOf(
                GameMatcher.ChannelLightning,
                GameMatcher.FireBreath,
                GameMatcher.ArcaneBeam,
                GameMatcher.DragonRoar,
                GameMatcher.MassChannel
            )
    );

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        // The filter lets only the player through, so the first entity is the hero.
        var hero = entities[0];
        // The save comes before the changes below, while the hero's direction is still there and
        // the skills are not yet marked.
        SaveLoadManager.instance.gameStateData.SaveNew(_game, _state);
        ShowFall(hero);

        // A run resumed at the moment of death gets here before the hero's body is built.
        if (hero.hasCollider)
            hero.collider.value.Enabled = false;
        // Without a direction he has no lead to aim at, so predicting archers shoot straight at
        // where they face.
        if (hero.hasDirection)
            hero.RemoveDirection();
        // A moment on the run's clock, not a length: a death at 120 gives 123.
        hero.ReplaceEndTime(_state.time.value + PauseSeconds);

        foreach (var skill in _skills)
            skill.isDead = true;
        foreach (var spell in _channelled)
            spell.gettingDestroyed = true;
    }

    void ShowFall(GameEntity hero)
    {
        GameController.instance.UpdatePlayerAngler(dead: true);
        hero.Animate("Death");
        hero.PlaySound("HeroFallClip");
        InGameUIManager.instance.healthBar.Active = false;
        HapticManager.PlayHapticPreset(HapticPreset.Failure);
        _game.cameraEntity.view.gameObject.ShakePosition(1, 0.6f);
    }
}
