namespace Tarnwick.Game;

/// <summary>Halts the boss and shows the lane that it is about to run down.</summary>
public sealed class EnemyChargeActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemyCharge)
{
    const string Marker = "VisualPrefabs/Other/EnemyChargeVisual";

    protected override void Begin(GameEntity skill, GameEntity boss)
    {
        boss.ReplaceSpeed(0);
        boss.Animate("Charge");
        boss.PlaySound("BossChargeClip");
        var radius = ((CircleCollider)boss.collider.value).Radius * boss.physicsGO.gameObject.LocalScale.x;
        skill.ShowMarker(Marker, boss.view.gameObject.Position).LocalScale = Vec3.One * radius;
    }
}

/// <summary>Aims, then runs the boss straight on until the cage stops it, where it bursts into a ring of shots.</summary>
public sealed class EnemyChargeUpdateSystem(Contexts contexts)
    : BossSkillUpdateSystem(contexts, GameMatcher.EnemyCharge)
{
    /// <summary>The phase that <see cref="EnemyGO"/> sets when the boss meets the cage.</summary>
    public const int Impact = 3;

    const int Aiming = 0;
    const int Running = 2;
    const float AimSeconds = 0.4f;
    const float WindUpSeconds = 0.3f;
    const float SpeedFactor = 6;

    /// <summary>How long a boss that has no cage to meet runs before it stops of itself.</summary>
    const float LongestRunSeconds = 4;

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        switch (skill.count.value)
        {
            case Aiming:
                Aim(skill, boss);
                break;
            case Running when !boss.isBossEncounter || !skill.PhaseHasLasted(LongestRunSeconds, Now):
                if (skill.PhaseHasLasted(WindUpSeconds / boss.Enrage(), Now))
                    boss.ReplaceSpeed(
                        boss.enemyData.value.baseMovementSpeed * EnemyData.SpeedScale * SpeedFactor * boss.Enrage()
                    );
                break;
            default:
                boss.isIgnoreDirection = false;
                Game.FireImpactRing(boss);
                Finish(skill, boss);
                boss.Animate("Land");
                boss.PlaySound("BossImpactClip");
                break;
        }
    }

    void Aim(GameEntity skill, GameEntity boss)
    {
        // The marker looks away from the hero; its lane is drawn back along that, toward the hero.
        var fromHero = boss.view.gameObject.Position - Game.playerEntity.view.gameObject.Position;
        skill.skillTargetObject.value.Rotation = Quat.LookRotation(fromHero, Vec3.Back);
        if (!skill.PhaseHasLasted(AimSeconds / boss.Enrage(), Now))
            return;

        boss.isIgnoreDirection = true;
        skill.BeginPhase(Running, Now);
    }
}
