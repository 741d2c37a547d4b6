namespace Tarnwick.Game;

/// <summary>Leaves a magnet beside a boss, for the gems that piled up before the fight.</summary>
public sealed class MagnetSpawnSystem(Contexts contexts) : BossKillSystem(contexts, BossOrigin.Wave)
{
    const float Nearest = 4;
    const float Furthest = 6;

    protected override void Execute(GameEntity boss)
    {
        if (IsFinalFight || !PowerupDraw.GemsDrop)
            return;
        var direction = new Vec3(1, Rng.Range(-1f, 1f), 0).Normalized;
        Toss(PowerupKind.Magnet, boss, direction * Rng.Range(Nearest, Furthest));
    }
}
