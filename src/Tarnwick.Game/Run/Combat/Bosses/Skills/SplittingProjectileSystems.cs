/*
 * Runs a boss skill whose large shots break into smaller ones. Activation slows the boss, and the
 * volley base class decides when Fire is called and when the skill ends. The shots live on by
 * themselves: once one marked as able to split is destroyed, SplitProjectileSystem reads its size,
 * speed, damage and position to throw the fragments. The two systems therefore share no fields,
 * just the components on the shot.
 */
namespace Tarnwick.Game;

/// <summary>Slows the boss for its splitting shots.</summary>
public sealed class EnemySplittingProjectilesActivationSystem(Contexts contexts)
    : BossSkillActivationSystem(contexts, GameMatcher.EnemySplittingProjectiles)
{
    const float Pace = 0.008f;

    protected override void Begin(GameEntity skill, GameEntity boss) => boss.BeginCast(Pace, "BossWindUpClip");
}

/// <summary>Four volleys of three large shots, each in a direction of its own.</summary>
public sealed class EnemySplittingProjectilesUpdateSystem(Contexts contexts)
    : VolleyUpdateSystem(contexts, GameMatcher.EnemySplittingProjectiles, volleys: 4, beatSeconds: 2)
{
    const int Shots = 3;
    const float Size = 1.2f;
    const float Speed = 14;
    const float DamageFactor = 1.2f;

    protected override void Fire(GameEntity boss)
    {
        boss.PlaySound("BossHurlClip");
        // With boss damage 100 and a HalfEnrage of 1, a shot deals 120, and its three fragments
        // later deal 40 apiece.
        var damage = boss.damage.value * DamageFactor * boss.HalfEnrage();
        for (var i = 0; i < Shots; i++)
        {
            var direction = RunExtensions.RandomDirection();
            var shot = Hazard.SplittingShot.Fire(
                Game,
                boss.position.value + direction * Size,
                direction,
                Speed,
                damage,
                Size
            );
            shot.isEnemySplittingProjectiles = true;
            shot.isBossSkill = true;
            // This flag is what SplitProjectileSystem's trigger matches. Its filter also demands a
            // name, so without the AddName below the shot would end with no fragments.
            shot.canSplit = true;
            shot.AddName(Hazard.SplittingShot.View);
            shot.AddLastActiveTime(Now);
        }
    }
}

/// <summary>Breaks a splitting shot that ends without having met the hero into three bouncing fragments.</summary>
public sealed class SplitProjectileSystem(Contexts contexts)
    : EachChangedSystem(contexts, GameMatcher.AllOf(GameMatcher.Split, GameMatcher.Destroyed))
{
    const float FragmentScale = 0.8f;
    const float FragmentSeconds = 4;

    /// <summary>From straight up, whichever way the shot flew.</summary>
    static readonly float[] Angles = [72, 144, 216];

    protected override bool Filter(GameEntity entity) =>
        entity is { hasSize: true, hasName: true, hasPosition: true, hasSpeed: true, hasDamage: true };

    protected override void Execute(GameEntity shot)
    {
        shot.PlaySound("BossSplitClip");
        // Turned counter-clockwise from up, the three angles send fragments up-left, down-left and
        // down-right.
        foreach (var angle in Angles)
            Throw(shot, Vec3.Up.Turned(angle));
    }

    void Throw(GameEntity shot, Vec3 direction)
    {
        var size = shot.size.value * FragmentScale;
        // Dividing by the number of angles keeps the summed damage equal to the shot's if angles
        // are added or removed. A shot of size 1.2 gives fragments of 0.96, starting that far from
        // its centre.
        var fragment = Hazard.SplittingShot.Fire(
            Game,
            shot.position.value + direction * size,
            direction,
            shot.speed.value,
            shot.damage.value / Angles.Length,
            size
        );
        // The split flag is left unset here, which stops fragments from splitting again.
        fragment.isEnemySplittingProjectiles = true;
        fragment.isBossSkill = true;
        fragment.AddDuration(FragmentSeconds);
        fragment.AddLastActiveTime(Now);
    }
}
