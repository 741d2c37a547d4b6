namespace Tarnwick.Game;

/// <summary>Lightsicle (Lightning Aura, Icicle Rain): each icicle draws a spark of the hero's aura to it and back.</summary>
public sealed class LightsicleActivationSystem(Contexts contexts) : IcicleSystem(contexts, SkillType.LIGHTSICLE)
{
    const float IcicleDamageFactor = 0.65f;
    const float SparkSizeFactor = 0.5f;
    const float SparkSpeed = 15;
    const float ArrivalRange = 1.5f;
    const float ShareOfAuraPerSpark = 0.05f;
    const float LeastShareOfAura = 0.7f;

    readonly Group<GameEntity> _createdAuras = contexts.game.BodiesOf(SkillType.LIGHTSICLE, GameMatcher.LightningAura);

    float FullAuraSize => Spell.Skill.size.value;

    protected override SpellPart Icicle => Spell.FromSecond(IcicleDamageFactor) with { FactorFirst = true };
    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool SpreadsOut => false;
    protected override bool StopsWithHero => true;

    protected override void OnDropped(GameEntity icicle)
    {
        // The aura's damage already has the evolution's factor in it.
        var part = Spell.FromFirst(1).Plain() with
        {
            Named = true,
            Link = icicle,
        };
        var spark = part.Create();
        // It only lingers where it passes.
        spark.RemoveSpeed();
        spark.RemovePierceCount();
        spark.RemoveKnockback();
        spark.ReplaceSize(FullAuraSize * SparkSizeFactor);
        spark.AddTargetPosition(icicle.position.value);
        spark.isOnPlayer = true;
        part.Place(spark, Caster.Position);
        ChangeAuraSize(isExtend: false);
    }

    protected override void Update()
    {
        foreach (var spark in _createdAuras)
            HandleAura(spark);
    }

    void HandleAura(GameEntity spark)
    {
        var isOutbound = spark.isOnPlayer;
        var offset = (isOutbound ? spark.targetPosition.value : Caster.Position) - spark.position.value;
        var hasArrived = offset.LengthSquared <= ArrivalRange * ArrivalRange;
        spark.ReplacePosition(spark.position.value + offset.Normalized * SparkSpeed * Clock.Delta);
        spark.rigidbody.value.Position = spark.position.value.XY;
        if (!hasArrived)
            return;

        spark.isOnPlayer = false;
        if (isOutbound)
            return;
        spark.gettingDestroyed = true;
        ChangeAuraSize(isExtend: true);
    }

    /// <summary>Works on the aura's share of its full size, which stays between its floor and the whole.</summary>
    void ChangeAuraSize(bool isExtend)
    {
        var (aura, full) = (Spell.First, FullAuraSize);
        var share = full == 0 ? 0 : Maths.Clamp01(aura.size.value / full);
        share += isExtend ? ShareOfAuraPerSpark : -ShareOfAuraPerSpark;
        if (share < LeastShareOfAura)
            share = LeastShareOfAura;
        // Against the size, not the share: it only bites on an aura smaller than a unit, which levels never make.
        if (share > full)
            share = full;
        var size = full * Maths.Clamp01(share);
        aura.ReplaceSize(size);
        aura.Resize(size);
    }
}

/// <summary>The hero keeps his aura, which from now on is the evolution's.</summary>
public sealed class LightsicleReactiveSystem(Contexts contexts) : EvolutionTakenSystem(contexts, SkillType.LIGHTSICLE)
{
    /// <summary>An evolved aura's contacts count four times, so this is still a gain.</summary>
    const float AuraDamageFactor = 0.37f;

    protected override void Execute(GameEntity evolution)
    {
        var aura = Spell.First;
        evolution.ReplaceSize(aura.size.value);
        aura.ReplaceDpsMeterId(evolution.dpsMeterId.value);
        var multiplier = Spell.FromFirst(AuraDamageFactor).Multiplier;
        aura.ReplaceDamage(multiplier * (aura.damage.value * AuraDamageFactor));
    }
}
