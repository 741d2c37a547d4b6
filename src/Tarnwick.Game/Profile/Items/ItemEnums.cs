namespace Tarnwick.Game;

// These are saved as numbers, and their names are built into resource paths and text keys.

public enum ItemType
{
    Gear,
    Material,
    Gold,
    Gem,
    Energy,
    Key,
    Skill,
    Xp,
    Token,
    MetaChest,
}

public enum ItemSlot
{
    Weapon,
    Chest,
    Glove,
    Boot,
    Ring,
    Amulet,
    count,
}

public enum ItemRarity
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Artifact,
    count,
}

/// <summary>What a preview keeps secret about a piece of gear.</summary>
public enum HideType
{
    NONE,
    HIDESLOT,
    HIDEARCHETYPE,
}

public enum TokenType
{
    REVIVE,
    NIGHTGUARD,
    REROLL,
    count,
}

public enum ItemStat
{
    AttackPower,
    MaxHp,
    MovementSpeed,
    SpellDamage,
    FrostShielDamage,
    FrostBoltProjectile,
    FireBreathArea,
    HealInMeteor,
    DoubleArcaneblast,
    FasterArcaneBeam,
    LightningBoltCrit,
    LightningAuraSlow,
    count,
}
