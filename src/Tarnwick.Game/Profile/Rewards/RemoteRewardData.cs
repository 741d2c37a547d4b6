using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tarnwick.Game;

/// <summary>A reward as a document defines it: amounts, which <see cref="GetRewardData(int, bool)"/> turns into items.</summary>
public sealed class RemoteRewardData
{
    const string OtherName = "Another name that reward documents use for this amount; reading a document sets it.";

    public int energy;
    public int gem;
    public int gold;

    /// <summary>Spread over random slots.</summary>
    public int blueprint;

    /// <summary>Blueprints by slot.</summary>
    public int[]? blueprintArray;
    public int hiddenBlueprint;

    /// <summary>One piece, its rarity drawn with these weights. Documents give them as the text "gear".</summary>
    [JsonIgnore]
    public int[]? gearRarityWeights;

    /// <summary>Pieces drawn as a silver chest draws them.</summary>
    public int gearChest;
    public int gearCommon;
    public List<GearData>? gearDataList;
    public int experience;
    public int rerollToken;
    public int reviveToken;
    public int guardToken;
    public int silverKey;
    public int goldKey;

    /// <summary>Gold and experience do not grow with the stage.</summary>
    public bool ignoreScale;

    // The other names that documents use for the same amounts.
    [Designed(OtherName)]
    public string gear
    {
        set => gearRarityWeights = EconomyMath.ParseList(value);
    }

    [Designed(OtherName)]
    public int energyAmount
    {
        get => energy;
        set => energy = value;
    }

    [Designed(OtherName)]
    public int gemAmount
    {
        get => gem;
        set => gem = value;
    }

    [Designed(OtherName)]
    public int goldAmount
    {
        get => gold;
        set => gold = value;
    }

    [Designed(OtherName)]
    public int xpAmount
    {
        get => experience;
        set => experience = value;
    }

    [Designed(OtherName)]
    public int smallKeyAmount
    {
        get => silverKey;
        set => silverKey = value;
    }

    [Designed(OtherName)]
    public int megaKeyAmount
    {
        get => goldKey;
        set => goldKey = value;
    }

    [Designed(OtherName)]
    public int blueprintAmount
    {
        get => blueprint;
        set => blueprint = value;
    }

    [Designed(OtherName)]
    public int blueprintCount
    {
        get => blueprint;
        set => blueprint = value;
    }

    [Designed(OtherName)]
    public int commonAmount
    {
        get => 0;
        set => gearChest = 1;
    }

    [Designed(OtherName)]
    public int reviveTokenAmount
    {
        get => reviveToken;
        set => reviveToken = value;
    }

    [Designed(OtherName)]
    public int nightGuardTokenAmount
    {
        get => guardToken;
        set => guardToken = value;
    }

    [Designed(OtherName)]
    public int rerollTokenAmount
    {
        get => rerollToken;
        set => rerollToken = value;
    }

    /// <summary>Without <paramref name="isRandom"/> the items are the same every time, so a preview matches the grant.</summary>
    public RewardData GetRewardData(int stageNo, bool isRandom) => GetRewardData(this, stageNo, isRandom);

    public static RewardData GetRewardData(RemoteRewardData data, int stageNo, bool isRandom)
    {
        if (isRandom)
            return new(RewardExpansion.Expand(data, stageNo));

        using var seeded = Rng.Seeded(data.GetSeed());
        return new(RewardExpansion.Expand(data, stageNo));
    }

    public int GetSeed() =>
        unchecked(
            experience + energy + gem + gold + silverKey + goldKey + blueprint + reviveToken + guardToken + rerollToken
        );

    public RemoteRewardData Copy()
    {
        var copy = (RemoteRewardData)MemberwiseClone();
        copy.blueprintArray = blueprintArray?.ToArray();
        copy.gearRarityWeights = gearRarityWeights?.ToArray();
        copy.gearDataList = gearDataList?.ConvertAll(data => data.Copy());
        return copy;
    }

    /// <summary>Rarest first, then by slot and archetype; of equal pieces, the later first.</summary>
    public static List<Item> SortGear(List<Item> gearList) =>
        [
            .. gearList
                .Cast<Gear>()
                .Reverse()
                .OrderByDescending(piece => piece.rarity)
                .ThenBy(piece => piece.slot)
                .ThenBy(piece => piece.archetypeIndex),
        ];

    /// <summary>A product names its contents as a reward document does, except that it calls gems diamonds.</summary>
    [Designed("A reward read from a store product's items and properties, each name at most once.")]
    public static RemoteRewardData GetRewardDataFromIapProduct(IBaseIAPProduct? product)
    {
        var document = new JObject();
        foreach (var (name, count) in product?.GetItems() ?? [])
            document.Add(RewardName(name), count);
        foreach (var (name, json) in product?.GetProperties() ?? [])
            document.Add(RewardName(name), JToken.Parse(json));
        return document.ToObject<RemoteRewardData>()!;

        static string RewardName(string name) => name.Replace("diamond", "gem", StringComparison.Ordinal);
    }
}
