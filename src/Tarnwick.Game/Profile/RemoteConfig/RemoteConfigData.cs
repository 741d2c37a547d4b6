using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The economy's tuning. Member names are the document's keys, letter for letter.</summary>
public sealed class RemoteConfigData : IDocument
{
    const int EnergyPriceStep = 5;

    public float basePower;
    public float baseHealth;

    /// <summary>The main stat of common gear at level 1, by slot.</summary>
    [JsonIgnore]
    public int[] SlotBasePowers = null!;

    /// <summary>How much gold and experience rewards grow with each stage.</summary>
    public float economyStageIncrease;
    public int gameplayBoxGoldEarning;
    public float gameplayChestGoldEarnings;
    public float wavesPerBlueprint;

    /// <summary>Waves for each key of the meta chest.</summary>
    public float ChestRewardProgressRequirement;
    public float gearUpgradeGoldCost;

    /// <summary>Gold added for each further level: a slope, not an exponent.</summary>
    public float gearUpgradeGoldCostPow;
    public float gearBlueprintCostRepeat;
    public float gearBlueprintCostSplit;
    public float gearPowerTierImpact;

    /// <summary>Levels in which the main stat grows by <see cref="gearPowerIncrease"/>.</summary>
    public float gearPowerLevelImpact;
    public float gearPowerIncrease;

    /// <summary>Gold added for each further talent group.</summary>
    public float permanentUpgradeGoldCostPow;
    public float PermanentUpgradeNodePriceChange;
    public float PermanentUpgradeStartPrice;
    public float permanantUpgradePowerIncrease;
    public float permanentUpgradePowerBase;
    public float permanentUpgradeHealthBase;
    public float permanentUpgradeArmorBase;
    public float permanentUpgradeHealBase;

    /// <summary>The weights of a group's eight slots, separated by commas.</summary>
    public string permanentUpgradePattern = null!;
    public int energyPerPlay;
    public int maxEnergy;
    public int secondsPerEnergy;
    public int energyPopupEnergyWithGemAmount;
    public int energyPopupEnergyWithAdAmount;
    public float levelRequirementIncrease;
    public float levelRequirementPower;
    public float positiveEnforcerStrength;
    public float negativeEnforcerStrength;
    public int enemyHealthMultiplier;
    public int enemyDamageMultiplier;
    public int nightGuardMinutes;
    public int maxEarningsHour;
    public float waveDuration;

    [JsonIgnore]
    public int[] SilverChestGearWeights = null!;

    [JsonIgnore]
    public int[] GoldChestGearWeights = null!;
    public float GuardTokenEnergyValue;
    public int GoldKeyGemValue;
    public int CommonKeyGemValue;
    public int ReviveTokenGemValue;
    public int ReRollTokenGemValue;
    public int Boss1GoldDrop;
    public int Boss2GoldDrop;
    public int Boss3GoldDrop;
    public RemoteRewards rewards = null!;
    public ConverterValues converterValues = null!;

    /// <summary>A lower and an upper difficulty for each stage; 30 matches a hero without gear.</summary>
    public float[][] stageDifficulties = null!;

    // The document gives these three lists as texts.
    [Designed("Read from the remote configuration: the base stat of a gear of each slot.")]
    public string slotBasePowers
    {
        set => SlotBasePowers = EconomyMath.ParseList(value);
    }

    [Designed("Read from the remote configuration: the rarity weights of common gear.")]
    public string silverChestGearWeights
    {
        set => SilverChestGearWeights = EconomyMath.ParseList(value);
    }

    [Designed("Filled from the remote configuration; no feature uses these weights.")]
    public string goldChestGearWeights
    {
        set => GoldChestGearWeights = EconomyMath.ParseList(value);
    }

    public int[] GetTalentPattern() => EconomyMath.ParseList(permanentUpgradePattern);

    public int GetEnergyPopupGemCost()
    {
        var gemsPerEnergy = 1 / MetaConverter.ConvertGemToEnergy(1, PlayerData.Current.lastUnlockedStage);
        return EconomyMath.Round(gemsPerEnergy * energyPopupEnergyWithGemAmount / EnergyPriceStep) * EnergyPriceStep;
    }

    bool IDocument.IsIntact() =>
        rewards != null
        && converterValues != null
        && basePower > 0
        && SlotBasePowers?.Length >= PlayerData.SlotCount
        && SilverChestGearWeights?.Length > 0
        && permanentUpgradePattern != null
        && GetTalentPattern().Length >= TalentGroupData.SlotCount
        && stageDifficulties?.Length >= SaveLoadManager.instance.ChapterCount
        && stageDifficulties.All(bounds => bounds?.Length >= 2);
}
