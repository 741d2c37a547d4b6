namespace Tarnwick.Game;

/// <summary>What a bomber's bomb and a boss's have in common: a long fuse and a blink of a blast.</summary>
public static class Bombs
{
    public const int Fuse = 0;
    public const int Blast = 1;
    public const float FuseSeconds = 2.5f;
    public const float BlastSeconds = 0.1f;
    public const string BlastSound = "EnemyBlastClip";

    const float Size = 3;

    public static GameEntity Plant(GameContext game, Hazard kind, Vec3 position, float damage)
    {
        var bomb = kind.Create(game, position);
        bomb.isEnemyBombs = true;
        bomb.AddSize(Size);
        bomb.AddDamage(damage);
        return bomb;
    }
}
