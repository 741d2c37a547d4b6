namespace Tarnwick.Game;

/// <summary>What the game is called outside itself.</summary>
public static class Product
{
    public const string Name = "Tarnwick";
    public const string Identifier = "com.veskagames.tarnwick";
}
