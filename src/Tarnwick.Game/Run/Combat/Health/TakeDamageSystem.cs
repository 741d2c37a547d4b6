namespace Tarnwick.Game;

/// <summary>Turns the hits that a frame has summed up into lost health, and shows it.</summary>
public sealed class TakeDamageSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    const float SlowedFactor = 1.05f;
    const float BossFactor = 1.1f;
    const float CritFactor = 1.5f;
    const float BonusPerPassive = 0.01f;

    readonly GameContext _game = contexts.game;
    readonly GameStateContext _state = contexts.gameState;
    readonly HitFeedback _feedback = new(contexts.game);
    readonly Group<GameEntity> _passiveSkills = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.Skill).NoneOf(GameMatcher.Active)
    );

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnAdded(GameMatcher.AllOf(GameMatcher.Damaged, GameMatcher.Health));

    protected override bool Filter(GameEntity entity) =>
        !_game.playerEntity.isDead && !entity.isUntargetable && entity.hasDamaged && entity.hasHealth;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var damage = entity.damaged.value;
            if (entity.isPlayer)
                damage = HurtHero(entity, damage);
            else if (entity.isEnemy)
                damage = HurtEnemy(entity, damage);

            if (damage > 0 && entity.hasBloodEffect && !entity.isOutOfSight)
                entity.bloodEffect.ps.Play();
        }
    }

    float HurtHero(GameEntity hero, float damage)
    {
        if (Rng.Value < hero.dodge.value)
        {
            _game.CreateEntity().isDodged = true;
            return 0;
        }

        damage = PassShield(hero, hero.hasInvulnerable ? 0 : damage) * (1 - hero.damageReduction.value);
        if (_game.hasBoot2_2)
            damage *= 1 - hero.speed.value / 100;
        if (damage <= 0)
            return 0;

        HitFeedback.ShowOnHero(hero);
        _state.ReplaceLastDamaged(_state.time.value);
        _state.isAvoidance = false;
        _state.ReplaceTotalDamageTaken(_state.totalDamageTaken.value + damage);
        hero.ReplaceHealth(MathF.Max(hero.health.value - damage, 0));
        return damage;
    }

    static float PassShield(GameEntity hero, float damage)
    {
        if (!hero.hasShield)
            return damage;

        var left = hero.shield.value - damage;
        if (left < 0)
            hero.RemoveShield();
        else
            hero.ReplaceShield(left);
        return MathF.Max(-left, 0);
    }

    float HurtEnemy(GameEntity enemy, float damage)
    {
        var isCrit = enemy.damaged.isCrit;
        if (enemy.hasSlowed && _game.hasWeapon1_2)
            damage *= SlowedFactor;
        if (enemy.isBoss && _game.hasWeapon2_2)
            damage *= BossFactor;
        if (isCrit && _game.hasWeapon4_2)
            damage *= CritFactor;
        if (_game.hasRing2_1)
            damage *= 1 + BonusPerPassive * _passiveSkills.Count;

        enemy.ReplaceHealth(CanBeFinishedOff(enemy) ? 0 : MathF.Max(enemy.health.value - damage, 0));
        if (!enemy.isOutOfSight)
            _feedback.ShowOnEnemy(enemy, damage, isCrit);
        return damage;
    }

    bool CanBeFinishedOff(GameEntity enemy) =>
        (enemy.isBoss && _game.hasTalentCoupDeGrace && IsBelow(enemy, _game.talentCoupDeGrace.value))
        || (enemy.isElite && _game.hasTalentMercy && IsBelow(enemy, _game.talentMercy.value));

    static bool IsBelow(GameEntity enemy, float percent) => enemy.health.value < enemy.maxHealth.value * percent / 100;
}
