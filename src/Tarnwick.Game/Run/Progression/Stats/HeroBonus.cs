/*
 * Each static instance pairs a reader and a writer for one bonus component with the rule for
 * combining shares. Add and Remove are both Exchange with the neutral share on one side, so the
 * arithmetic lives in one place. The objects hold no running total: it stays on the hero entity,
 * where BonusStatSystems picks up the change.
 */
namespace Tarnwick.Game;

/// <summary>One of the hero's bonus values. Each source adds and removes its own share, so they stack freely.</summary>
public sealed class HeroBonus
{
    public static readonly HeroBonus CooldownReduction = new(
        isFactor: false,
        hero => hero.bonusCooldownReduction.value,
        (hero, value) => hero.ReplaceBonusCooldownReduction(value)
    );

    public static readonly HeroBonus CritChance = new(
        isFactor: false,
        hero => hero.bonusCritChance.value,
        (hero, value) => hero.ReplaceBonusCritChance(value)
    );

    public static readonly HeroBonus DamageMultiplier = new(
        isFactor: true,
        hero => hero.bonusDamageMultiplier.value,
        (hero, value) => hero.ReplaceBonusDamageMultiplier(value)
    );

    public static readonly HeroBonus DamageReduction = new(
        isFactor: false,
        hero => hero.bonusDamageReduction.value,
        (hero, value) => hero.ReplaceBonusDamageReduction(value)
    );

    public static readonly HeroBonus Dodge = new(
        isFactor: false,
        hero => hero.bonusDodge.value,
        (hero, value) => hero.ReplaceBonusDodge(value)
    );

    public static readonly HeroBonus HpRegen = new(
        isFactor: false,
        hero => hero.bonusHpRegen.value,
        (hero, value) => hero.ReplaceBonusHpRegen(value)
    );

    public static readonly HeroBonus LootRadius = new(
        isFactor: true,
        hero => hero.bonusLootRadius.value,
        (hero, value) => hero.ReplaceBonusLootRadius(value)
    );

    public static readonly HeroBonus MovementSpeed = new(
        isFactor: true,
        hero => hero.bonusMovementSpeed.value,
        (hero, value) => hero.ReplaceBonusMovementSpeed(value)
    );

    public static readonly HeroBonus XpMultiplier = new(
        isFactor: true,
        hero => hero.bonusXpMultiplier.value,
        (hero, value) => hero.ReplaceBonusXpMultiplier(value)
    );

    readonly Func<GameEntity, float> _read;
    readonly Action<GameEntity, float> _write;

    /// <summary>
    /// Private, so the static fields above are the full set of bonuses.
    /// </summary>
    HeroBonus(bool isFactor, Func<GameEntity, float> read, Action<GameEntity, float> write) =>
        (IsFactor, _read, _write) = (isFactor, read, write);

    /// <summary>Whether shares multiply; otherwise they are points that add up.</summary>
    public bool IsFactor { get; }

    /// <summary>The share that changes nothing.</summary>
    public float Neutral => IsFactor ? 1 : 0;

    public void Add(GameEntity hero, float share) => Exchange(hero, Neutral, share);

    /// <summary>
    /// The share must equal the one that was added, since nothing here remembers it; another value
    /// leaves a remainder in the bonus.
    /// </summary>
    public void Remove(GameEntity hero, float share) => Exchange(hero, share, Neutral);

    /// <summary>
    /// Takes the old share out and puts the new one in with a single write. As a factor, 1.32 with
    /// 1.1 exchanged for 1.2 becomes 1.44; as points, 15 with 5 exchanged for 10 becomes 20. A
    /// factor's old share must not be 0, because it is the divisor.
    /// </summary>
    public void Exchange(GameEntity hero, float oldShare, float newShare) =>
        _write(hero, IsFactor ? _read(hero) / oldShare * newShare : _read(hero) - oldShare + newShare);
}
