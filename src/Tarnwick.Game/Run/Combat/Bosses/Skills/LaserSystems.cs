namespace Tarnwick.Game;

/// <summary>Lays a beam through the boss, harmless at first.</summary>
public sealed class EnemyLaserActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemyLaser)
{
    const float DamageFactor = 2;
    const float TurningSpeed = 3;
    const float Pace = 0.006f;

    protected override void Begin(GameEntity skill, GameEntity boss)
    {
        var laser = Hazard.BossLaser.Create(Game, boss.position.value);
        laser.isEnemyLaser = true;
        // It reaches far onto the screen from a boss that is off it.
        laser.isPermanent = true;
        laser.AddDamage(boss.damage.value * DamageFactor);
        laser.AddSpeed(boss.Enrage() * TurningSpeed);
        boss.Sustain(laser);
        boss.BeginCast(Pace, "BossLaserAimClip");
    }
}

/// <summary>Sweeps the beam around the boss: two seconds as a warning, then five in earnest.</summary>
public sealed class EnemyLaserUpdateSystem(Contexts contexts) : BossSkillUpdateSystem(contexts, GameMatcher.EnemyLaser)
{
    const int Aiming = 0;
    const int Firing = 1;
    const float AimSeconds = 2;
    const float FireSeconds = 5;
    const float DegreesPerSpeed = 20;

    /// <summary>Each laser starts at the angle where the last one stopped.</summary>
    float _rotation;

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        GameEntity? laser = null;
        if (HazardsOf(skill) is [var own])
        {
            // Its view and its body come a frame later; until then the skill waits, though its clock runs on.
            if (!own.hasVisual || !own.hasRigidbody)
                return;
            laser = own;
            Sweep(laser, boss);
        }

        // Without its laser, which another boss's death sweeps away, the skill still runs its course.
        if (skill.count.value == Aiming && skill.PhaseHasLasted(AimSeconds, Now))
        {
            skill.BeginPhase(Firing, Now);
            if (laser is null)
                return;
            Hazard.Arm(laser);
            laser.PlaySound("BossLaserClip");
        }
        else if (skill.count.value == Firing && skill.PhaseHasLasted(FireSeconds, Now))
            Finish(skill, boss);
    }

    void Sweep(GameEntity laser, GameEntity boss)
    {
        _rotation += laser.speed.value * Clock.Delta * DegreesPerSpeed;
        laser.rigidbody.value.MoveTo(boss.position.value.XY);
        laser.visual.gameObject.Rotation = Quat.Euler(_rotation, 270, 90);
        laser.rigidbody.value.Rotation = _rotation;
    }
}
