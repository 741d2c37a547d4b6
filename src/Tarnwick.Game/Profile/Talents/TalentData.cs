namespace Tarnwick.Game;

/// <summary>Four minor talents, the empty major node, then the major talents. Saved as numbers.</summary>
public enum TalentType
{
    ATTACK_POWER,
    MAX_HP,
    ARMOR,
    HEAL,
    NONE,
    DRAIN,
    DASH,
    WISDOM,
    GREED,
    RECUPERATE,
    BOOST,
    PROFICIENCY,
    ENLARGE,
    COUPDEGRACE,
    MERCY,
    DEFLECT,
    ATTRACT,
    PHOENIX,
    MEGACRIT,
}

/// <summary>One permanent upgrade. Its value and price are worked out again at every start.</summary>
[Newtonsoft.Json.JsonConverter(typeof(TalentWriter))]
public sealed class TalentData(int level, TalentType type, bool purchased)
{
    public int level = level;
    public bool purchased = purchased;
    public TalentType type = type;
    public float value;
    public int price;

    [Designed("A talent's price, as a plain getter.")]
    public int GetPrice() => price;

    [Designed("What a talent adds, as a plain getter.")]
    public float GetUpgradeAmount() => value;

    public void Purchase()
    {
        SaveLoadManager.instance.dailyQuestsData.GainQuestProgressAndSave(QuestType.PermanentUpgrade, 1);
        purchased = true;
        PlayerData.Current.ReCalculateTalents();
    }

    /// <summary>Adds a purchased talent to the profile's sum of its type.</summary>
    public void UpdateStats()
    {
        if (!purchased)
            return;

        var player = PlayerData.Current;
        switch (type)
        {
            case TalentType.ATTACK_POWER:
                player.apFromTalents += value;
                break;
            case TalentType.MAX_HP:
                player.hpFromTalents += value;
                break;
            case TalentType.ARMOR:
                player.armorFromTalents += value;
                break;
            case TalentType.HEAL:
                player.healFromTalents += value;
                break;
            case >= TalentType.DRAIN:
                player.majorTalentValues[type - TalentType.DRAIN] += value;
                break;
        }
    }
}
