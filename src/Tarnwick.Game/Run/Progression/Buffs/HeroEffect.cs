namespace Tarnwick.Game;

/// <summary>What a condition or a timed buff does to the hero's bonuses for as long as its flag stands.</summary>
public sealed record HeroEffect<TEntity>(Matcher<TEntity> Flag, string TextKey, params BonusShare[] Shares)
    where TEntity : Entity;

/// <summary>A share of one bonus, which may depend on a gear perk.</summary>
public sealed record BonusShare(HeroBonus Bonus, float Amount, Func<GameContext, bool>? Perk = null);
