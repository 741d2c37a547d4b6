/*
 * Grows a laser from a muzzle point in front of the enemy, holds it and destroys it. Begin creates
 * the laser and links it to the enemy; Advance finds it through that link and goes from phase 0,
 * the set-up, to Growing and then Holding. The laser's timePassed is the share of its full length,
 * and Stretch applies that share to the line, the hit effect and the collider together.
 */
namespace Tarnwick.Game;

/// <summary>A laser that grows toward where the hero stood, and is then held for a while.</summary>
public sealed class Range3System(Contexts contexts) : PhasedAttackSystem(contexts, GameMatcher.Range3)
{
    const int Growing = 1;
    const int Holding = 2;
    const float MuzzleDistance = 2;
    const float ReachPerRange = 4;
    const float Width = 1;
    const float HoldSeconds = 1.5f;

    protected override void Begin(GameEntity enemy)
    {
        var muzzle = enemy.position.value + enemy.DirectionTo(Game.playerEntity) * MuzzleDistance;
        var laser = Hazard.RangeLaser.Create(Game, muzzle);
        laser.isRanged = true;
        laser.isEnemyRangeLaser = true;
        laser.isPermanent = true;
        laser.AddDamage(enemy.damage.value);
        laser.AddTimePassed(0);
        laser.PlaySound("EnemyBeamClip");
        enemy.ReplaceLinkedEntity(laser.id.value);
        enemy.isIgnoreDirection = true;
    }

    protected override void Advance(GameEntity enemy, int phase)
    {
        // The attack waits in its phase until the linked laser has its rigidbody, which SetUp
        // turns.
        if (Game.GetLinked(enemy) is not { hasRigidbody: true } laser)
            return;

        // Counts in full lengths per second: a rate of 2 takes 0.5 seconds.
        var growthRate = enemy.enemyData.value.projectileSpeed;
        switch (phase)
        {
            case 0:
                SetUp(laser, enemy.direction.value);
                enemy.BeginPhase(Growing, Now);
                break;
            // Has to stand ahead of the plain Growing case, which takes the frames before the time
            // is up.
            case Growing when enemy.PhaseHasLasted(1 / growthRate, Now):
                enemy.BeginPhase(Holding, Now);
                break;
            case Growing:
                // A long frame can carry the share past 1, hence the clamp below.
                laser.ReplaceTimePassed(laser.timePassed.value + Clock.Delta * growthRate);
                Stretch(
                    laser,
                    enemy.direction.value,
                    enemy.range.value * ReachPerRange,
                    Maths.Clamp01(laser.timePassed.value)
                );
                break;
            case Holding when enemy.PhaseHasLasted(HoldSeconds, Now):
                laser.gettingDestroyed = true;
                Finish(enemy);
                break;
        }
    }

    static void SetUp(GameEntity laser, Vec3 direction)
    {
        foreach (var line in laser.lineRenderer.value)
        {
            // Point 0 stays at the muzzle and Stretch moves point 1, so both have to exist before
            // it is called.
            line.PointCount = 2;
            line.SetPoint(0, laser.position.value);
        }
        Stretch(laser, direction, 0, 0);
        laser.hitEffectObject.value.Active = true;
        laser.visual.gameObject.Rotation = Quat.LookRotation(direction, Vec3.Back);
        // The collider's length lies along its y axis.
        laser.rigidbody.value.Rotation = direction.XY.Angle - 90;
    }

    static void Stretch(GameEntity laser, Vec3 direction, float reach, float share)
    {
        var length = reach * share;
        var tip = laser.position.value + direction * reach * share;
        foreach (var line in laser.lineRenderer.value)
            line.SetPoint(1, tip);
        laser.hitEffectObject.value.Position = tip;

        // The offset of half the length keeps one end at the laser's position: length 10 gives a
        // box of 1 by 10, centred 5 ahead.
        var box = (BoxCollider)laser.collider.value;
        box.Size = new Vec2(Width, length);
        box.Offset = new Vec2(0, length / 2);
    }
}
