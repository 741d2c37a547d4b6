namespace Tarnwick.Game;

/// <summary>A piece of gear as a reward definition names it. A negative slot or archetype means any.</summary>
public sealed class GearData
{
    public int slot;
    public int archetype;
    public int level;
    public int rarity;
    public int amount;
    public HideType hideType;

    public GearData Copy() => (GearData)MemberwiseClone();
}
