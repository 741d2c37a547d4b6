namespace Tarnwick.Game;

/// <summary>
/// One kind of projectile of a spell: whose figures it has, who is credited with its damage, and how it looks and
/// sounds. A base spell has one part and an evolution one for each parent. Exceptions are made <c>with { … }</c>.
/// </summary>
public readonly record struct SpellPart
{
    /// <summary>The life of something that hits once, at once.</summary>
    const float BurstSeconds = 0.1f;

    public SpellPart(Caster caster, GameEntity skill, GameEntity owner, float damageFactor)
    {
        (Caster, Skill, Owner, DamageFactor) = (caster, skill, owner, damageFactor);
        var kind = SpellKind.Of(skill);
        Visual = owner == skill ? kind.Name : SpellKind.Of(owner).VisualAs(kind);
        (Physics, Sound) = (kind.Physics, kind.Sound);
    }

    public Caster Caster { get; }

    /// <summary>The base spell that gives the figures.</summary>
    public GameEntity Skill { get; }

    /// <summary>The spell that is cast: <see cref="Skill"/> itself, or an evolution of it.</summary>
    public GameEntity Owner { get; }

    /// <summary>The base spell whose flag the projectiles carry, and so whose rules they hit by.</summary>
    public GameEntity? HitsAs { get; init; }

    /// <summary>Whether the projectiles carry the name of <see cref="Skill"/>.</summary>
    public bool Named { get; init; }

    /// <summary>What the projectiles are linked to, where that is not <see cref="Owner"/>.</summary>
    public GameEntity? Link { get; init; }

    /// <summary>The evolutions' share, from the settings, which comes first in the product.</summary>
    public float Multiplier { get; init; } = 1;

    public float DamageFactor { get; init; }

    /// <summary>
    /// Whether the factor is applied to the skill's damage before the multiplier is. Floats round at each step, so
    /// the grouping can change the last bit.
    /// </summary>
    public bool FactorFirst { get; init; }

    /// <summary>Which of the skill's figures its projectiles are made with.</summary>
    public SpellFigures Figures { get; init; } = SpellFigures.All;
    public string Visual { get; init; }

    /// <summary>Null for a projectile that touches nothing.</summary>
    public string? Physics { get; init; }
    public string Sound { get; init; }
    public float Volume { get; init; } = RunExtensions.SpellVolume;

    /// <summary>May be fractional: <c>i &lt; Count</c> rounds it up, a cast to int down.</summary>
    public float Count => Skill.projectileCount.value;
    public float Size => Skill.size.value;
    public float Duration => Skill.duration.value;

    /// <summary>This part with the skill's damage as it stands, without the evolutions' multiplier.</summary>
    public SpellPart Plain() => this with { Multiplier = 1, DamageFactor = 1 };

    /// <summary>This part, making its projectiles without some of the figures that nothing of theirs reads.</summary>
    public SpellPart Without(SpellFigures figures) => this with { Figures = Figures & ~figures };

    /// <summary>A projectile with the skill's figures, which is not in the world until it is placed.</summary>
    /// <param name="delay">Seconds until it is due.</param>
    public GameEntity Create(float delay = 0)
    {
        var projectile = Caster.Game.CreateEntityWithId();
        SpellKind.Of(Owner).Mark(projectile);
        SpellKind.Of(HitsAs ?? Skill).Mark(projectile);
        projectile.isProjectile = true;
        if (Named)
            projectile.AddName(Skill.name.value);
        if (Has(SpellFigures.Size))
            projectile.AddSize(Size);
        if (Has(SpellFigures.Speed))
            projectile.AddSpeed(Skill.speed.value);
        if (Has(SpellFigures.Damage))
            projectile.AddDamage(
                FactorFirst
                    ? Multiplier * (Skill.damage.value * DamageFactor)
                    : Multiplier * Skill.damage.value * DamageFactor
            );
        if (Has(SpellFigures.CritChance))
            projectile.AddCritChance(Skill.critChance.value);
        if (Has(SpellFigures.PierceCount))
            projectile.AddPierceCount(Skill.pierceCount.value);
        if (Has(SpellFigures.Knockback))
            projectile.AddKnockback(Skill.knockback.xValue, 0);
        if (Has(SpellFigures.LastActiveTime))
            projectile.AddLastActiveTime(Caster.Now + delay);
        if (Has(SpellFigures.LinkedEntity))
            projectile.AddLinkedEntity((Link ?? Owner).id.value);
        return projectile;
    }

    /// <summary>Projectiles that fall due one after another.</summary>
    public void CreateVolley(float count, float stagger)
    {
        for (var i = 0; i < count; i++)
            Create(i * stagger);
    }

    /// <summary>Puts a projectile into the world, silently.</summary>
    public GameEntity Place(GameEntity projectile, Vec3 position)
    {
        projectile.Place(position, Visual, Physics);
        projectile.ReplaceDpsMeterId(Owner.dpsMeterId.value);
        return projectile;
    }

    /// <summary>Puts a projectile into the world with its sound.</summary>
    public GameEntity Launch(GameEntity projectile, Vec3 position)
    {
        projectile.PlaySound(Sound, Volume);
        return Place(projectile, position);
    }

    /// <summary>Launches a projectile that hits what is there and is gone.</summary>
    public GameEntity Burst(GameEntity projectile, Vec3 position, bool silently = false)
    {
        projectile.ReplaceDuration(BurstSeconds);
        return silently ? Place(projectile, position) : Launch(projectile, position);
    }

    /// <summary>A projectile that is in the world at once, silently, for the skill's duration.</summary>
    public GameEntity CreateLasting(Vec3 position)
    {
        var projectile = Create();
        projectile.AddDuration(Duration);
        return Place(projectile, position);
    }

    bool Has(SpellFigures figure) => (Figures & figure) != 0;

    /// <summary>One sound for a whole cast.</summary>
    public void PlayCastSound() => Owner.PlaySound(Sound, Volume);
}
