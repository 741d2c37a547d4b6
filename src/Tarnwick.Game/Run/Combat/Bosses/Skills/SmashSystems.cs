namespace Tarnwick.Game;

/// <summary>Launches the boss off the field and marks where it will come down. Every boss also arrives this way.</summary>
public sealed class EnemySmashActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemySkillSmash)
{
    public const float LeapSeconds = 0.3f;

    public const string Marker = "VisualPrefabs/Other/SmashTargetVisual";
    const float LeapHeight = -50;

    protected override void Begin(GameEntity skill, GameEntity boss)
    {
        boss.isUntargetable = true;
        boss.isViewBlocked = true;
        boss.collider.value.Enabled = false;
        boss.view.gameObject.MoveZTo(LeapHeight, LeapSeconds).Eased(Ease.InQuad);
        boss.Animate("Leap");
        boss.PlaySound(skill.isSpawned ? "BossArrivalClip" : "BossLeapClip");

        var hero = Game.playerEntity.position.value;
        var target =
            skill.hasPosition ? skill.position.value
            : skill.isSpawned ? hero + Vec3.Up * BossSpawnSystem.LandingDistance
            : hero;
        skill.ShowMarker(Marker, target).LocalScale = Vec3.One * boss.radius.value;
    }
}

/// <summary>Brings the boss down on its marker, with a ring of shots unless it is only arriving.</summary>
public sealed class EnemySmashUpdateSystem(Contexts contexts)
    : BossSkillUpdateSystem(contexts, GameMatcher.EnemySkillSmash)
{
    const string LandingEffect = "VisualPrefabs/Effects/BossLandingEffect";
    const int Rising = 0;
    const int Falling = 1;
    const float FallSeconds = 0.7f;
    const float EntranceFallSeconds = 2.7f;
    const float DropSeconds = 0.2f;

    protected override void Advance(GameEntity skill, GameEntity boss)
    {
        var target = skill.skillTargetObject.value.Position;
        if (skill.count.value == Rising && skill.PhaseHasLasted(EnemySmashActivationSystem.LeapSeconds, Now))
        {
            Hover(boss, target);
            skill.BeginPhase(Falling, Now);
        }
        else if (
            skill.count.value == Falling
            && skill.PhaseHasLasted(skill.isSpawned ? EntranceFallSeconds : FallSeconds, Now)
        )
        {
            Land(boss, target);
            if (skill.isSpawned)
                skill.gettingDestroyed = true;
            else
                Game.FireImpactRing(boss);
            skill.isSpawned = false;
            HandBack(skill, boss);
        }
    }

    static void Hover(GameEntity boss, Vec3 target)
    {
        var view = boss.view.gameObject;
        boss.rigidbody.value.Owner.Position = target;
        // Its place stays where it took off until it lands, and the sync takes it up again.
        boss.ReplacePosition(view.Position);
        view.Position = boss.rigidbody.value.Owner.Position.WithZ(view.Position.z);
        // Height is drawn as a step up the screen, where it could be seen hanging in the air.
        boss.visual.gameObject.Active = false;
    }

    void Land(GameEntity boss, Vec3 target)
    {
        boss.isUntargetable = false;
        boss.rigidbody.value.Owner.Position = target;
        boss.isViewBlocked = false;
        boss.collider.value.Enabled = true;
        boss.visual.gameObject.Active = true;
        boss.view.gameObject.MoveZTo(0, DropSeconds);
        boss.Animate("Land");
        boss.PlaySound("BossImpactClip");
        PoolManager.instance.Instantiate(LandingEffect, target).Active = true;
        Game.cameraEntity.view.gameObject.ShakePosition(0.3f, 0.8f);
    }
}
