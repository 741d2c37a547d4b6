namespace Tarnwick.Game;

/// <summary>One fuse, as its popup shows it.</summary>
public sealed record FusePopupData(List<FuseItemData> ItemsToFuse, EndProductData EndProduct)
{
    public static FusePopupData Describe(List<Gear> pieces, Gear kept, Gear fused)
    {
        var mainStat = LanguageManager.GetString(fused.HasAttackPower() ? "ui_attackPower" : "ui_maxHp");
        List<EndProductDetails> details =
        [
            new(mainStat, kept.GetMainStatValue(), fused.GetMainStatValue()),
            new(LanguageManager.GetString("ui_maxLevel"), kept.GetMaxLevel(), fused.GetMaxLevel()),
        ];
        return new(pieces.ConvertAll(gear => new FuseItemData(gear, Vec3.Zero)), new(fused, details));
    }
}

/// <summary>A piece that flies into the fuse, and where on the screen it starts.</summary>
public sealed class FuseItemData(Gear gear, Vec3 initialPosition)
{
    public Gear Gear => gear;
    public Vec3 InitialPosition { get; set; } = initialPosition;
}

/// <summary>The piece that a fuse made, and what got better.</summary>
public sealed record EndProductData(Gear Gear, List<EndProductDetails> EndProductDetails);

/// <summary>One line of before and after.</summary>
public sealed record EndProductDetails(string DetailName, float DetailFromValue, float DetailToValue)
{
    /// <summary>Counts up to <see cref="DetailToValue"/> while its line is shown.</summary>
    public float DetailFromValue { get; set; } = DetailFromValue;
}
