/*
 * Puts a fallen hero back into the running game. Apply clears the pending revive, lets Raise undo
 * the marks of death, wakes his spells and then adds the extras of armour and talent. Call it
 * right after construction, since the time used for invulnerability and berserk is read in the
 * constructor.
 */
namespace Tarnwick.Game;

/// <summary>Undoes the hero's death, with whatever his gear and talents add to that.</summary>
public sealed class Revival(Contexts contexts)
{
    const float InvulnerableSeconds = 2.5f;
    const float PlainHealthShare = 0.5f;
    const float GemPullDelay = 0.5f;

    readonly GameContext _game = contexts.game;
    readonly float _now = contexts.gameState.time.value;

    public void Apply(bool superRevive)
    {
        contexts.gameState.RemoveRevive();
        var hero = _game.playerEntity;
        Raise(hero);
        foreach (var skill in _game.GetGroup(GameMatcher.AnyOf(GameMatcher.Skill, GameMatcher.EvolveSkill)))
            skill.isDead = false;

        if (_game.hasArmor4_1)
            BanishOrdinaryEnemies();
        // PullGems looks the gems up when the delay ends, so those that appear within the half
        // second are pulled too.
        if (_game.hasArmor4_2)
            Tween.After(GemPullDelay, PullGems).For(GameController.instance);

        // With a maximum of 200, a super revive gives 200 and a plain one 100.
        hero.ReplaceHealth(hero.maxHealth.value * (superRevive ? 1 : PlainHealthShare));
        _game.isRevived = true;
        if (_game.hasTalentPhoenix)
            TimedBuffs.StartBerserk(_game, _now);
    }

    void Raise(GameEntity hero)
    {
        hero.isDead = false;
        hero.animator.value.Trigger("Revive");
        hero.ReplaceAnimation(true);
        hero.ReplaceInvulnerable(_now, InvulnerableSeconds);
        hero.collider.value.Enabled = true;
        if (hero.hasEndTime)
            hero.RemoveEndTime();
        InGameUIManager.instance.healthBar.Active = true;
        GameController.instance.UpdatePlayerAngler(dead: false);
    }

    void BanishOrdinaryEnemies()
    {
        // Bosses, elites and guardians stay, so a boss fight goes on after the revival. The others
        // are only marked here.
        foreach (var enemy in _game.GetGroup(GameMatcher.Enemy))
            if (enemy is { isBoss: false, isElite: false, isGuardian: false })
                enemy.gettingDestroyed = true;
    }

    void PullGems()
    {
        foreach (var gem in _game.GetGroup(GameMatcher.Xp))
            gem.gettingPulled = true;
    }
}
