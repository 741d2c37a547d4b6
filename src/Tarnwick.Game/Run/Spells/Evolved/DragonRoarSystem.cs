/*
 * Keeps a breath of fire on the hero and lets lightning strike a random entity that bears a fire
 * breath immunity. A new breath can be cast only when none is left, while strikes are paced
 * separately by a cooldown component on the skill. Update therefore tries a strike before it moves
 * the breaths.
 */
namespace Tarnwick.Game;

/// <summary>Dragon Roar (Fire Breath, Lightning Strike): the hero breathes fire, and lightning strikes those who burn.</summary>
public sealed class DragonRoarSystem(Contexts contexts) : SpellSystem(contexts, SkillType.DRAGONROAR)
{
    const float BreathDamageFactor = 1.33f;
    const float StrikeDamageFactor = 0.5f;
    const string PerkVisual = "Evolves/DragonRoar_FireBreath2_";

    readonly CastWindow _struck = CastWindow.LightningStrike(contexts.game);
    readonly Group<GameEntity> _burning = contexts.game.GetGroup(GameMatcher.FireBreathImmunity);
    readonly Group<GameEntity> _breaths = contexts.game.BodiesOf(SkillType.DRAGONROAR, GameMatcher.FireBreath);

    protected override bool CanCast => _breaths.Count == 0;

    protected override void CreateProjectiles() =>
        Breaths.Exhale(Breaths.WithPerk(Spell.FromFirst(BreathDamageFactor).Without(Beams.Unread), PerkVisual));

    protected override void Update()
    {
        // Strike adds the cooldown component, so its absence must be checked first, and Pick needs
        // a group that is not empty.
        if (Spell.IsActive && !Spell.Skill.hasDragonRoarCooldown && _burning.Count > 0)
            Strike(Rng.Pick(_burning));
        foreach (var breath in _breaths)
            Breaths.HoldOnHero(Caster, breath);
    }

    void Strike(GameEntity target)
    {
        Spell.Skill.AddDragonRoarCooldown(Now);
        // Forgets whom earlier strikes have hit, so that the same target can be struck again.
        _struck.Clear();
        var part = Spell.FromSecond(StrikeDamageFactor).Without(SpellFigures.Speed) with { Named = true };
        var strike = part.Burst(part.Create(), target.position.value);
        if (Game.hasWeapon4_1)
            Strikes.CountTowardSureCrit(Spell.Skill, strike);
    }
}
