namespace Tarnwick.Game;

/// <summary>Sends six large zones out from the boss, to bounce around the cage.</summary>
public sealed class EnemyMovingZonesActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemyMovingZones)
{
    const int Zones = 6;
    const float Size = 7;
    const float Speed = 8;
    const float DamageFactor = 0.5f;

    protected override void Begin(GameEntity skill, GameEntity boss)
    {
        boss.BeginCast(BossExtensions.CastingPace, "BossZonesClip");
        for (var i = 0; i < Zones; i++)
        {
            var zone = Hazard.MovingZone.Create(Game, boss.position.value);
            zone.isEnemyMovingZones = true;
            zone.AddName(skill.name.value);
            zone.AddSize(Size);
            zone.AddDirection(RunExtensions.RandomDirection());
            zone.AddSpeed(boss.HalfEnrage() * Speed);
            zone.AddDamage(boss.damage.value * DamageFactor);
            zone.isBossSkill = true;
        }
    }
}

/// <summary>Ends the zones when their time is up.</summary>
public sealed class EnemyMovingZonesUpdateSystem(Contexts contexts)
    : BossSkillUpdateSystem(contexts, GameMatcher.EnemyMovingZones)
{
    const float Seconds = 7;

    readonly Group<GameEntity> _live = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Projectile, GameMatcher.EnemyMovingZones, GameMatcher.Visual, GameMatcher.Rigidbody)
            .NoneOf(GameMatcher.Destroyed)
    );

    // Every boss's zones end with the first of them to be due.
    protected override List<GameEntity> HazardsOf(GameEntity skill) => All(_live);

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        if (skill.PhaseHasLasted(Seconds, Now))
            Finish(skill, boss);
    }
}
