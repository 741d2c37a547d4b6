/*
 * Turns the entities near the hero into the plain facts that Pilot weighs: threats with a shape
 * and a motion, one quarry and one prize. Look rebuilds the whole picture from groups that are set
 * up once, so it must run before the results are read. Enemies, hazards and skill markers feed the
 * same threat list. Loot is judged apart and yields a single position.
 */
namespace Tarnwick.Playtest;

/// <summary>What a player sees on the field: what to avoid, and what is worth walking to.</summary>
public sealed class Lookout(GameContext game)
{
    const float Sight = 14;
    const float LootSight = 20;
    const float BodyWeight = 1;
    const float EliteWeight = 3;
    const float BossWeight = 5;
    const float ShotWeight = 3;
    const float BlastWeight = 5;
    const float BossLaserReach = 32;
    const float BossLaserDegreesPerSpeed = 20;
    const float LaserHalfWidth = 0.7f;
    const float LaneLength = 30;
    const float AuraRadius = 3.3f;

    /// <summary>In experience, so that they compare with gems.</summary>
    const float ChestWorth = 400;
    const float PowerupWorth = 40;
    const float ContainerWorth = 12;

    readonly Group<GameEntity> _enemies = Placed(game, GameMatcher.Enemy);
    readonly Group<GameEntity> _hazards = Placed(
        game,
        GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.Collider, GameMatcher.Rigidbody, GameMatcher.Damage)
    );
    /// <summary>
    /// Not built with Placed, because a marker's place is read from its target object and not from
    /// a Position component.
    /// </summary>
    readonly Group<GameEntity> _markers = game.GetGroup(GameMatcher.SkillTargetObject);
    readonly Group<GameEntity>[] _loot =
    [
        Placed(game, GameMatcher.Xp),
        Placed(game, GameMatcher.Powerup),
        Placed(game, GameMatcher.Chest),
        Placed(game, GameMatcher.Container),
    ];

    public List<Threat> Threats { get; } = [];

    /// <summary>The boss if there is one, or else the closest enemy.</summary>
    public GameEntity? Quarry { get; private set; }

    public Vec2? Prize { get; private set; }

    Vec2 Hero => game.playerEntity.position.value.XY;

    /// <summary>
    /// Threats is one list that is reused, so a caller who keeps it sees it change at the next
    /// Look.
    /// </summary>
    public void Look()
    {
        Threats.Clear();
        SeeEnemies();
        foreach (var hazard in _hazards)
            SeeHazard(hazard);
        foreach (var marker in _markers)
            SeeMarker(marker);
        SeeLoot();
    }

    /// <summary>
    /// Requiring Position here lets the loops read it without a test.
    /// </summary>
    static Group<GameEntity> Placed(GameContext game, Matcher<GameEntity> kind) =>
        game.GetGroup(GameMatcher.AllOf(kind, GameMatcher.Position).NoneOf(GameMatcher.Destroyed, GameMatcher.Pulled));

    void SeeEnemies()
    {
        var (hero, closest) = (Hero, float.MaxValue);
        Quarry = null;
        foreach (var enemy in _enemies)
        {
            var position = enemy.position.value.XY;
            var distance = Vec2.Distance(position, hero);
            // A boss ranks 0, ahead of an enemy at any distance above that. Guardians cannot be
            // the quarry but can still be threats below, and the quarry may be out of Sight.
            if (!enemy.isGuardian && (enemy.isBoss ? 0 : distance) is var rank && rank < closest)
                (Quarry, closest) = (enemy, rank);
            // BodyOf reads the rigidbody, so an enemy without one must be kept out here.
            if (distance < Sight && enemy is { hasRigidbody: true, isUntargetable: false })
                Threats.Add(BodyOf(enemy, position));
        }
    }

    static Threat BodyOf(GameEntity enemy, Vec2 position)
    {
        var weight =
            enemy.isBoss ? BossWeight
            : enemy.isElite ? EliteWeight
            : BodyWeight;
        // These two kinds are kept at the aura's distance, whatever their own radius.
        var body = new Threat(position, enemy.isMelee3 || enemy.isMelee4 ? AuraRadius : enemy.radius.value, weight);
        // A threat gets either a Velocity, which carries it along a straight line, or a Pursuit,
        // which shrinks the gap wherever the hero goes. Setting both would count its motion twice.
        // During a knockback the body's velocity is not its walking pace, so the speed value
        // stands in.
        var velocity = enemy.rigidbody.value.Velocity;
        return enemy.isIgnoreDirection || enemy.isSwarm || enemy.isRunner1 || enemy.isRunner2
            ? body with
            {
                Velocity = velocity,
            }
            : body with
            {
                Pursuit = enemy.hasKnockback ? enemy.speed.value : velocity.Length,
            };
    }

    void SeeHazard(GameEntity hazard)
    {
        var (collider, position) = (hazard.collider.value, hazard.position.value.XY);
        // Projectiles on other layers do not count as threats.
        if (collider.Owner.Layer is not (Layers.EnemyAttack or Layers.CagedAttack))
            return;

        var body = hazard.rigidbody.value;
        // Sight limits the circles alone. A laser's line can cross the hero though its position is
        // far away, so the branches below have no such test.
        if (collider is CircleCollider circle && Vec2.Distance(position, Hero) < Sight)
        {
            var radius = circle.Radius * collider.Owner.LocalScale.x;
            Threats.Add(new(position, radius, hazard.isRanged ? ShotWeight : BlastWeight) { Velocity = body.Velocity });
        }
        else if (hazard.isEnemyLaser)
        {
            // A speed of 2 gives a spin of 40 degrees a second, so a glance 0.6 seconds ahead sees
            // the arm turned by 24.
            var arm = new Threat(body.Position, LaserHalfWidth, BlastWeight)
            {
                Reach = Vec2.FromAngle(body.Rotation) * BossLaserReach,
                Spin = hazard.speed.value * BossLaserDegreesPerSpeed,
            };
            Threats.Add(arm);
            // The beam runs both ways from its centre. Both arms share the spin and so stay in one
            // line.
            Threats.Add(arm with { Reach = -arm.Reach });
        }
        else if (hazard.isEnemyRangeLaser)
            Threats.Add(
                new(position, LaserHalfWidth, ShotWeight) { Reach = Vec2.FromAngle(body.Rotation + 90) * LaneLength }
            );
    }

    void SeeMarker(GameEntity skill)
    {
        // The linked entity's radius sets the size of the threat, so a marker without one is
        // passed over.
        if (game.GetLinked(skill) is not { hasRadius: true } boss)
            return;
        var marker = skill.skillTargetObject.value;
        // A charge threatens a lane in front of the marker, and other skills threaten a disc
        // around it.
        Threats.Add(
            new(marker.Position.XY, boss.radius.value, BossWeight)
            {
                Reach = skill.isEnemyCharge ? marker.Forward.XY * LaneLength : Vec2.Zero,
            }
        );
    }

    void SeeLoot()
    {
        var (hero, best) = (Hero, 0f);
        // Stays null if nothing has a worth above 0, as with a heal at full health.
        Prize = null;
        foreach (var kind in _loot)
        foreach (var loot in kind)
        {
            var position = loot.position.value.XY;
            var distance = Vec2.Distance(position, hero);
            // Only a chest has an arrow that leads to it from afar.
            if ((distance > LootSight && !loot.isChest) || IsBehindBars(position))
                continue;
            // A chest 13 away scores 400 / 64 = 6.25, and a gem of worth 2 at distance 1 scores 2
            // / 8 = 0.25. The added 3 keeps the divisor above zero when the hero stands on the
            // loot.
            var appeal = WorthOf(loot) / MathF.Pow(distance + 3, 1.5f);
            if (appeal > best)
                (Prize, best) = (position, appeal);
        }
    }

    /// <summary>
    /// Confine pulls a point to 1 inside the wall, so a longer pull means it lay beyond. With a
    /// wall at 10, loot at 9.5 moves by 1.5 less 1 and stays in play, while loot at 10.5 moves by
    /// 1.5 and is dropped.
    /// </summary>
    bool IsBehindBars(Vec2 position) => Vec2.Distance(Bounds.Confine(game, position), position) > 1;

    float WorthOf(GameEntity loot)
    {
        var hero = game.playerEntity;
        var wounds = 1 - hero.health.value / hero.maxHealth.value;
        // At half health a heal is worth 200 and a container 12 * 1.8 = 21.6. At full health they
        // fall to 0 and 3.6.
        return loot switch
        {
            { isXp: true } => 1 + loot.xpAmount.value,
            { isChest: true } => ChestWorth,
            { isHeal: true } => wounds * ChestWorth,
            { isContainer: true } => ContainerWorth * (0.3f + 3 * wounds),
            _ => PowerupWorth,
        };
    }
}
