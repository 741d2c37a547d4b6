/*
 * Sets rings of fire around the hero, each of which throws a single volley of fireballs from its
 * rim once it has swollen. CreateProjectiles makes the rings, and Update keeps them on the hero,
 * swells them and uses the link each one bears to tell whether its volley is still to come. Launch
 * then sends the fireballs off. The other system acts when the evolution is taken, and ends parent
 * projectiles while sparing those marked as this spell's own.
 */
namespace Tarnwick.Game;

/// <summary>Circle of Fireballs (Fire Circle, Fireball): a ring that, at its widest, throws fireballs from its rim.</summary>
public sealed class CircleOfFireballsActivationSystem(Contexts contexts)
    : SpellSystem(contexts, SkillType.CIRCLEOFFIREBALLS)
{
    const float CircleDamageFactor = 1.2f;
    const float FireballsPerProjectile = 2;
    const float FireballSpeedFactor = 1.5f;

    readonly Group<GameEntity> _circles = contexts.game.BodiesOf(SkillType.CIRCLEOFFIREBALLS, GameMatcher.FireCircle);

    SpellPart Circle => Spell.FromFirst(CircleDamageFactor) with { Link = Spell.First };
    SpellPart Fireball => Spell.FromSecond(1) with { Link = Spell.Second };

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < Circle.Count; i++)
            FireCircles.Create(Circle, Caster.Position);
    }

    protected override void Launch(GameEntity fireball)
    {
        // With no target left, a fireball that falls due is not launched here.
        if (Caster.HasAnyTarget)
            Fireball.Launch(fireball, fireball.position.value);
    }

    /// <summary>
    /// Swell stands left of the &amp;&amp; so that it runs on every update. Testing the link first
    /// would stop a ring from being swelled once it had thrown.
    /// </summary>
    protected override void Update()
    {
        foreach (var circle in _circles)
        {
            circle.Follow(Caster.Position);
            // A circle keeps its link only until it has thrown its one volley.
            if (FireCircles.Swell(circle, Spell.First, Now) && circle.hasLinkedEntity)
            {
                circle.RemoveLinkedEntity();
                CreateFireballs();
            }
        }
    }

    void CreateFireballs()
    {
        Log.Info("CircleOfFireballsActivationSystem: fireballs created");
        var count = (int)(Fireball.Count * FireballsPerProjectile);
        for (var i = 0; i < count; i++)
        {
            var fireball = Fireball.Create();
            fireball.ReplaceSpeed(fireball.speed.value * FireballSpeedFactor);
            // Multiplying before dividing keeps the whole-number angles even: a Fireball.Count of
            // 3 gives 6 fireballs, at 0, 60, 120 and so on up to 300 degrees.
            Bolts.SetOnRim(fireball, Caster.Position, Circle.Size, 360 * i / count, Caster.Closest);
        }
    }
}

/// <summary>Clears away the parents' fireballs and circles.</summary>
public sealed class CircleOfFireballsDestroySystem(Contexts contexts)
    : EvolutionTakenSystem(contexts, SkillType.CIRCLEOFFIREBALLS)
{
    /// <summary>In flight or still waiting.</summary>
    readonly Group<GameEntity> _fireballs = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Projectile, GameMatcher.Fireball)
            .NoneOf(GameMatcher.FrostfireBolt, GameMatcher.CircleOfFireballs)
    );

    /// <summary>Those on screen.</summary>
    readonly Group<GameEntity> _circles = contexts.game.GetGroup(
        GameMatcher
            .AllOf(GameMatcher.Projectile, GameMatcher.View, GameMatcher.FireCircle)
            .NoneOf(GameMatcher.PulsingOrbs, GameMatcher.CircleOfFireballs)
    );

    protected override void Execute(GameEntity evolution)
    {
        _fireballs.EndAll();
        _circles.EndAll();
    }
}
