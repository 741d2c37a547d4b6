namespace Tarnwick.Game;

/// <summary>Which of the amulets' perks can make a spell cast twice in a row.</summary>
public enum Multicast
{
    Never,
    Usual,

    /// <summary>Barrages also have a perk of their own, which is rolled first.</summary>
    Barrage,
}
