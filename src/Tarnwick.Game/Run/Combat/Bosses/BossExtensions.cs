namespace Tarnwick.Game;

/// <summary>The moves that several boss skills are made of.</summary>
public static class BossExtensions
{
    /// <summary>The pace of a boss that is busy casting, against a walk's <see cref="EnemyData.SpeedScale"/>.</summary>
    public const float CastingPace = 0.01f;

    const float RingRadius = 1.3f;
    const float SlowestRingShot = 6;
    const float FastestRingShot = 6.5f;
    const float ImpactShots = 14;
    const float ImpactSpeedFactor = 1.5f;

    public static float Enrage(this GameEntity boss) => boss.enrageMultiplier.value;

    /// <summary>Enrage at half its effect.</summary>
    public static float HalfEnrage(this GameEntity boss) => boss.Enrage() * 0.5f + 0.5f;

    public static void SetPace(this GameEntity boss, float pace) =>
        boss.ReplaceSpeed(boss.enemyData.value.baseMovementSpeed * pace * boss.Enrage());

    /// <summary>Slows the boss down and shows that it is up to something.</summary>
    public static void BeginCast(this GameEntity boss, float pace, string sound)
    {
        boss.SetPace(pace);
        boss.Animate("Cast");
        boss.PlaySound(sound);
    }

    /// <summary>Ties a hazard to the skill that the boss is casting, which removes it when it ends.</summary>
    public static void Sustain(this GameEntity boss, GameEntity hazard)
    {
        hazard.isBossSkill = true;
        hazard.AddLinkedEntity(boss.id.value);
    }

    public static SceneObject ShowMarker(this GameEntity skill, string template, Vec3 position)
    {
        var marker = PoolManager.instance.Instantiate(template, position);
        marker.Active = true;
        skill.ReplaceSkillTargetObject(marker);
        return marker;
    }

    public static void ReleaseMarker(this GameEntity skill)
    {
        if (!skill.hasSkillTargetObject)
            return;
        if (skill.skillTargetObject.value.Exists())
            PoolManager.instance.DestroyObject(skill.skillTargetObject.value);
        skill.RemoveSkillTargetObject();
    }

    /// <summary>The ring that flies from a boss that has hit a wall or the ground.</summary>
    public static void FireImpactRing(this GameContext game, GameEntity boss) =>
        game.FireRing(
            boss,
            boss.rigidbody.value.Owner.Position,
            ImpactShots,
            ImpactSpeedFactor,
            isCircularVolley: false
        );

    /// <summary>Shots all around a point, turned at random. Enrage adds to their number and their speed.</summary>
    public static void FireRing(
        this GameContext game,
        GameEntity boss,
        Vec3 centre,
        float shots,
        float speedFactor,
        bool isCircularVolley
    )
    {
        var count = shots * boss.Enrage();
        var first = RunExtensions.RandomDirection();
        for (var i = 0; i < count; i++)
        {
            var position = centre + first.Turned(360 / count * i) * RingRadius;
            var speed = Rng.Range(SlowestRingShot, FastestRingShot) * speedFactor * boss.Enrage();
            var direction = (position - centre).Normalized;
            var shot = Hazard.Shot.Fire(game, position, direction, speed, boss.damage.value);
            shot.isBossSkill = true;
            shot.isEnemyCircularProjectiles = isCircularVolley;
        }
    }
}
