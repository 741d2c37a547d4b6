namespace Tarnwick.Game;

/// <summary>Slows the boss for its rings of shots.</summary>
public sealed class EnemyCircularProjectilesActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemyCircularProjectiles)
{
    protected override void Begin(GameEntity skill, GameEntity boss) =>
        boss.BeginCast(BossExtensions.CastingPace, "BossWindUpClip");
}

/// <summary>Six rings of shots, half a second apart.</summary>
public sealed class EnemyCircularProjectilesUpdateSystem(Contexts contexts)
    : VolleyUpdateSystem(contexts, GameMatcher.EnemyCircularProjectiles, volleys: 6, beatSeconds: 0.5f)
{
    const float Shots = 8;

    protected override void Fire(GameEntity boss)
    {
        Game.FireRing(boss, boss.position.value, Shots, speedFactor: 1, isCircularVolley: true);
        boss.PlaySound("BossRingClip");
    }
}
