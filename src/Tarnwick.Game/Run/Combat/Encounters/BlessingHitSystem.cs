/*
 * Pays out a shrine when its touch entity is destroyed. EventMapHitSystem builds a shrine as two
 * entities, a visible marker and an unseen touch body linked to it, both carrying the blessing.
 * The touch supplies the blessing for the hero, and its link leads to the marker whose look is
 * then changed.
 */
namespace Tarnwick.Game;

/// <summary>A touched shrine grants its blessing and turns to dull stone.</summary>
public sealed class BlessingHitSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const float Experience = 200;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.BlessingType, GameMatcher.Destroyed));

    /// <summary>
    /// The link tells the touch body from the shrine marker, which has a blessing type too but is
    /// given no link.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasBlessingType && entity.hasLinkedEntity && entity.gettingDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var touch in entities)
        {
            Bless(_game.playerEntity, touch.blessingType.value);
            touch.PlaySound("BlessingClip");
            // Recorded before the shrine is looked up, so the encounter counts as done even if the
            // marker is gone.
            SaveLoadManager.instance.gameStateData.encounterDone = true;
            if (_game.GetLinked(touch) is not { } shrine)
                continue;

            EncounterMarker.Close(shrine);
            shrine.renderer.value.Saturation = 0;
            EncounterMarker.Progress(shrine).Active = true;
        }
    }

    void Bless(GameEntity hero, BlessingType blessing)
    {
        // A value without a case changes nothing on the hero. The factors multiply the current
        // bonus, so two speed blessings would give 1.3 * 1.3 = 1.69 times the first value.
        switch (blessing)
        {
            case BlessingType.SPEED:
                hero.ReplaceBonusMovementSpeed(hero.bonusMovementSpeed.value * Blessings.SpeedFactor);
                hero.isSpeedBlessing = true;
                Announce("ingame_floating_speedShrine");
                break;
            case BlessingType.LEVEL:
                hero.ReplaceXpAmount(hero.xpAmount.value + Experience);
                break;
            case BlessingType.HEALTH:
                // The maximum must rise first, because the next line heals up to it: a hero at 40
                // of 100 ends at 150 of 150.
                hero.ReplaceMaxHealth(hero.maxHealth.value * Blessings.HealthFactor);
                hero.ReplaceHealth(hero.maxHealth.value);
                hero.isHealthBlessing = true;
                Announce("ingame_floating_healthShrine");
                break;
            case BlessingType.DAMAGE:
                hero.ReplaceBonusDamageMultiplier(hero.bonusDamageMultiplier.value * Blessings.DamageFactor);
                hero.isDamageBlessing = true;
                Announce("ingame_floating_damageShrine");
                break;
        }
    }

    void Announce(string key) => _state.CreateEntity().AddProc(ProcType.Gain, key);
}
