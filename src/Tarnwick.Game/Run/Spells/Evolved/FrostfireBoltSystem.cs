/*
 * Casts five bolts at a fixed one-second cooldown, first creating them with staggered delays and
 * then shooting each in Launch.
 */
namespace Tarnwick.Game;

/// <summary>Frostfire Bolt (Fireball, Frostbolt): five piercing bolts a second, with a fireball's force.</summary>
public sealed class FrostfireBoltSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FROSTFIREBOLT)
{
    const int BoltCount = 5;
    const float Stagger = 0.15f;
    const float DamageFactor = 1.05f;
    const float Volume = 0.5f;

    SpellPart Bolt =>
        Spell.FromFirst(DamageFactor) with
        {
            HitsAs = Spell.Second,
            Visual = "Evolves/FrostfireBolt_",
            Physics = SpellKind.Of(Spell.Skill).Physics,
            Volume = Volume,
        };

    protected override float Cooldown => 1;
    protected override bool CanCast => Caster.HasTargetWithin();

    /// <summary>
    /// The roll takes the first parent's own cooldown, not the fixed second that paces this spell.
    /// </summary>
    protected override void StartCooldown() => Caster.RollMulticast(Spell.Skill, Spell.First.cooldown.value);

    protected override void CreateProjectiles()
    {
        for (var i = 0; i < BoltCount; i++)
        {
            // The delays are 0, 0.15, 0.3, 0.45 and 0.6 seconds, which all fit inside the
            // one-second cooldown.
            var bolt = Bolt.Create(i * Stagger);
            bolt.ReplaceSize(1);
            bolt.ReplacePierceCount(1);
        }
    }

    protected override void Launch(GameEntity bolt)
    {
        // Only a bolt that was really shot receives the skill's links.
        if (Bolts.Shoot(Bolt, bolt))
            bolt.ReplaceEvolveLinks(Spell.Skill.evolveLinks.value);
    }
}
