namespace Tarnwick.Game;

/// <summary>Slows the boss while it calls its swarm.</summary>
public sealed class EnemySwarmActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemySkillSwarm)
{
    protected override void Begin(GameEntity skill, GameEntity boss) =>
        boss.BeginCast(BossExtensions.CastingPace, "BossSwarmClip");
}

/// <summary>Sends two packs that cannot be killed across the screen, through where the hero stands.</summary>
public sealed class EnemySwarmUpdateSystem(Contexts contexts)
    : BossSkillUpdateSystem(contexts, GameMatcher.EnemySkillSwarm)
{
    const int Sent = 1;
    const int Packs = 2;
    const float Speed = 15;
    const float DamageFactor = 0.5f;
    const float Seconds = 2;

    readonly GameStateContext _state = contexts.gameState;
    readonly ConfigContext _config = contexts.config;

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        if (skill.count.value != Sent)
        {
            for (var i = 0; i < Packs; i++)
                SendPack(boss.damage.value * DamageFactor);
            skill.BeginPhase(Sent, Now);
        }
        else if (skill.PhaseHasLasted(Seconds, Now))
            Finish(skill, boss);
    }

    void SendPack(float damage)
    {
        var data = _config.gameConfig.value.gameSettings.swarmData;
        var offset = SwarmPack.PointBeyondScreen(_state);
        var centre = Game.playerEntity.position.value + offset;
        for (var i = 0; i < SwarmPack.Size; i++)
        {
            var enemy = Game.CreateEntityWithId();
            enemy.isEnemy = true;
            enemy.isSwarm = true;
            enemy.isSwarmLeader = i == 0;
            enemy.Place(SwarmPack.Scattered(centre), data.nameStr, PhysicsTemplates.BossSwarm);
            enemy.AddDirection(-offset.Normalized);
            enemy.AddSpeed(Speed);
            enemy.AddRadius(data.radius);
            enemy.AddMass(data.mass);
            enemy.AddHealth(float.MaxValue);
            enemy.AddDamage(damage);
            enemy.AddKnockbackInfo(0, 0);
            enemy.AddLastActiveTime(Now);
        }
    }
}
