/*
 * Runs the boss skill that sweeps packs of enemies over the hero. Activation slows the boss; after
 * that the update system uses the skill's count as its phase: on any value but Sent it spawns both
 * packs at once and moves to Sent, then waits out Seconds before finishing. Pack members are plain
 * enemy entities that get no link to the skill here.
 */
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
    const float BeyondScreen = 1.6f;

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
        var hero = Game.playerEntity.position.value;
        // The start lies 1.6 times as far from the hero as the screen border, and the heading
        // points back at him. With half extents 10 and 5, a border point of (10, 0) starts the
        // pack 16 to his right, heading (-1, 0).
        var centre = hero + PointOnBorder() * BeyondScreen;
        var heading = (hero - centre).Normalized;
        for (var i = 0; i < SwarmPack.Size; i++)
        {
            var enemy = Game.CreateEntityWithId();
            enemy.isEnemy = true;
            enemy.isSwarm = true;
            enemy.isSwarmLeader = i == 0;
            enemy.Place(SwarmPack.Scattered(centre), data.nameStr, PhysicsTemplates.BossSwarm);
            enemy.AddDirection(heading);
            enemy.AddSpeed(Speed);
            enemy.AddRadius(data.radius);
            enemy.AddMass(data.mass);
            // An ordinary amount subtracted from a number this large is lost in float rounding.
            enemy.AddHealth(float.MaxValue);
            enemy.AddDamage(damage);
            enemy.AddKnockbackInfo(0, 0);
            enemy.AddLastActiveTime(Now);
        }
    }

    /// <summary>
    /// A point on the border of the area the camera shows. Its sums are not the wave swarm's, and round apart from
    /// them.
    /// </summary>
    Vec3 PointOnBorder()
    {
        var (w, h) = (2 * _state.screenBounds.xBound, 2 * _state.screenBounds.yBound);
        // A distance walked along the four edges, so longer edges are chosen proportionally more
        // often. With w 20 and h 10, r = 25 is past the top edge and gives (10, 0), the middle of
        // the right edge.
        var r = Rng.Range(0f, 2 * (w + h));
        return r < w ? new(r - w / 2, h / 2)
            : r < w + h ? new(w / 2, r - w - h / 2)
            : r < 2 * w + h ? new(r - w - h - w / 2, -h / 2)
            : new(-w / 2, r - 2 * w - h - h / 2);
    }
}
