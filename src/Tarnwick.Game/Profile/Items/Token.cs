/*
 * Finds a row of names and a tint by subType and builds the token's pictures, texts and colour
 * from it, while Gain credits subType and amount to PlayerData.
 */
namespace Tarnwick.Game;

/// <summary>Tokens that pay for a revive, a night guard or a reroll.</summary>
public sealed class Token : Item
{
    /// <summary>
    /// Must stay above Looks: static fields are initialised in the order they are written, and
    /// Looks reads this colour while it is built.
    /// </summary>
    static readonly Color BlueTint = Rgb(85, 98, 244);

    static readonly Dictionary<TokenType, Look> Looks = new()
    {
        [TokenType.REVIVE] = new("reviveToken", "ui_reviveToken", "ui_rewardItem_revive_desc", Rgb(196, 0, 249)),
        [TokenType.NIGHTGUARD] = new(
            "nightGuardToken",
            "ui_nightGuardToken",
            "ui_rewardItem_nightguard_desc",
            BlueTint
        ),
        [TokenType.REROLL] = new("rerollToken", "ui_rerollToken", "ui_rewardItem_reroll_desc", BlueTint),
    };

    public TokenType subType;
    public int amount = 1;

    public Token() => type = ItemType.Token;

    /// <summary>
    /// Looked up on each use, because subType can be set after construction. A type without a row,
    /// such as count, gives null, and the members then fall back to no picture, no name, white and
    /// the Unknown text.
    /// </summary>
    Look? Kind => Looks.GetValueOrDefault(subType);

    public override Sprite? GetSprite() => Kind == null ? null : Picture("ItemSprites/Other/" + Kind.Art);

    public override Sprite? GetBackgroundSprite() => Kind == null ? null : Picture($"ItemBgSprites/{Kind.Art}Bg");

    public override Color GetColor() => Kind?.Tint ?? Color.White;

    public override int GetAmount() => amount;

    public override void SetAmount(int value) => amount = value;

    public override string? GetName(bool english = false) => Kind == null ? null : Text(Kind.NameKey, english);

    public override string GetTypeName(bool english = false) => Text("item_tokenName", english);

    public override string GetDescription() => Kind == null ? Unknown : Text(Kind.DescriptionKey);

    public override void Flow(SceneObject transform) => Fly(amount, transform);

    public override void Gain(ContextCategory category) => PlayerData.Current.GainToken(category, subType, amount);

    sealed record Look(string Art, string NameKey, string DescriptionKey, Color Tint);
}
