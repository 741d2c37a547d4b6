/*
 * Casts a fan of frost rays, slowed to half speed, that drop patches of burning ground along their
 * way. CreateProjectiles shapes the rays and records where each set out, and Update then asks
 * Patches for a trail behind every ray in flight. The frost takes its figures from the first
 * parent spell and the fire from the second.
 */
namespace Tarnwick.Game;

/// <summary>Cone of Fire (Cone of Cold, Fiery Boots): a slow fan of frost that sets the ground alight behind it.</summary>
public sealed class ConeOfFireActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.CONEOFFIRE)
{
    const float CooldownFactor = 2.5f;
    const float RayDamageFactor = 1.5f;
    const float RaySpeedFactor = 0.5f;
    const float RaySecondsPerSize = 0.4f;
    const float PatchDamageFactor = 0.2f;
    const float FirstPatchDistance = 2;
    const float PatchSpacing = 1.8f;

    readonly CastWindow _immunities = CastWindow.ConeOfCold(contexts.game);
    readonly Group<GameEntity> _rays = contexts.game.ProjectilesOf(SkillType.CONEOFFIRE, GameMatcher.ConeOfCold);

    /// <summary>
    /// Stretches the inherited cooldown, so that 2 seconds would become 5.
    /// </summary>
    protected override float Cooldown => base.Cooldown * CooldownFactor;
    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        var part = Spell.FromFirst(RayDamageFactor);
        var aim = Cones.Aim(Caster);
        for (var i = 0; i < part.Count; i++)
        {
            var ray = Cones.CreateRay(part, aim, i, RaySecondsPerSize);
            // At unit length the direction adds nothing to the pace, which is left to the speed
            // halved below.
            ray.ReplaceDirection(ray.direction.value.Normalized);
            ray.ReplaceSpeed(ray.speed.value * RaySpeedFactor);
            ray.AddInitialPosition(ray.position.value);
        }
    }

    protected override void Update()
    {
        foreach (var ray in _rays)
        {
            // LayTrail yields null when it has laid no patch for this ray, and there is then
            // nothing to settle.
            if (
                Patches.LayTrail(Spell.FromSecond(PatchDamageFactor), ray, PatchSpacing, FirstPatchDistance)
                is not { } patch
            )
                continue;
            Patches.LieStill(patch, ray);
        }
    }
}
