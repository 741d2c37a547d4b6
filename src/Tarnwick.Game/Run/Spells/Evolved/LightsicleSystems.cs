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

    protected override SpellPart Icicle => Spell.FromSecond(IcicleDamageFactor);
    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool SpreadsOut => false;
    protected override bool StopsWithHero => true;

    protected override void OnDropped(GameEntity icicle)
    {
        // The aura's damage already has the evolution's factor in it.
        var part = Spell.FromFirst(1).Plain();
        var spark = part.Place(part.Create(), Caster.Position);
        spark.ReplaceSize(FullAuraSize * SparkSizeFactor);
        spark.AddTargetPosition(icicle.position.value);
        spark.isOnPlayer = true;
        ChangeAuraSize(-ShareOfAuraPerSpark);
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
        spark.ReplacePosition(spark.position.value + offset.Normalized * (SparkSpeed * Clock.Delta));
        spark.rigidbody.value.Position = spark.position.value.XY;
        if (offset.Length > ArrivalRange)
            return;

        spark.isOnPlayer = false;
        if (isOutbound)
            return;
        spark.gettingDestroyed = true;
        ChangeAuraSize(ShareOfAuraPerSpark);
    }

    void ChangeAuraSize(float share)
    {
        var aura = Spell.First;
        var size = Maths.Clamp(aura.size.value + share * FullAuraSize, LeastShareOfAura * FullAuraSize, FullAuraSize);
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
        aura.ReplaceDamage(aura.damage.value * Spell.FromFirst(AuraDamageFactor).DamageFactor);
    }
}
