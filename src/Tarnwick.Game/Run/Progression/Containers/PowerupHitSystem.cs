/*
 * Reacts to an entity that carries the pulled, power-up and destroyed marks together, and applies
 * its effect to the hero or the run. Execute counts the pickup, plays a sound and then takes a
 * single branch, chosen by the marks that Powerups.MarkAsPowerup set. Gold, healing and gems are
 * handled here, while the timed effects are handed to TimedBuffs with the current time.
 */
namespace Tarnwick.Game;

/// <summary>Gives the hero what a collected power-up holds.</summary>
public sealed class PowerupHitSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Pulled, GameMatcher.Powerup, GameMatcher.Destroyed))
{
    const float HealDivisor = 5;
    const float GloveHealFactor = 1.25f;

    readonly Group<GameEntity> _gems = contexts.game.GetGroup(GameMatcher.Xp);

    protected override void Execute(GameEntity powerup)
    {
        // Counts the pickup whatever its kind, ahead of the totals per kind. A kind without a
        // branch below, such as Freeze, adds to this total alone.
        State.ReplaceTotalCollectedContainer(State.totalCollectedContainer.value + 1);
        powerup.PlaySound(
            powerup.hasGold ? "GoldClip"
            : powerup.isHeal ? "HealClip"
            : powerup.isMagnet ? "MagnetClip"
            : "BuffClip"
        );

        if (powerup.hasGold)
            CollectGold(powerup.gold.value);
        else if (powerup.isHeal)
            Heal();
        else if (powerup.isMagnet)
            PullEveryGem();
        else if (powerup.isDoubleDamage)
        {
            TimedBuffs.StartDoubleDamage(Game, Now);
            State.ReplaceTotalCollectedDoubleDamageContainer(State.totalCollectedDoubleDamageContainer.value + 1);
        }
        else if (powerup.isBerserk)
        {
            TimedBuffs.StartBerserk(Game, Now);
            State.ReplaceTotalCollectedBerserkContainer(State.totalCollectedBerserkContainer.value + 1);
        }
        else if (powerup.isDoubleXP)
        {
            TimedBuffs.StartDoubleXP(Game, Now);
            State.ReplaceTotalCollectedDoubleXP(State.totalCollectedDoubleXP.value + 1);
        }
    }

    void CollectGold(int amount)
    {
        State.ReplaceGoldCollected(State.goldCollected.value + amount);
        InGameUIManager.instance.UpdateGoldText(false);
        State.ReplaceTotalCollectedGoldContainer(State.totalCollectedGoldContainer.value + 1);
    }

    void Heal()
    {
        // A fifth of maximum health, or a quarter with the glove: at a maximum of 100 that is 20,
        // or 20 * 1.25 = 25.
        var amount = Hero.maxHealth.value / HealDivisor * (Game.hasGlove2_2 ? GloveHealFactor : 1);
        Hero.HealBy(amount);
        State.ReplaceHealthRestored(
            State.healthRestored.value + MathF.Min(Hero.maxHealth.value - Hero.health.value, amount)
        );
        State.ReplaceTotalCollectedHealthContainer(State.totalCollectedHealthContainer.value + 1);
    }

    void PullEveryGem()
    {
        // The group matches on Xp alone, so setting this flag doesn't change the group while it is
        // being walked.
        foreach (var gem in _gems)
            gem.gettingPulled = true;
        State.ReplaceTotalCollectedMagnetContainer(State.totalCollectedMagnetContainer.value + 1);
    }
}
