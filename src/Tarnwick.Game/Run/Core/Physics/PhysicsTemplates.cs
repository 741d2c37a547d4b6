/*
 * Gives shared names to path strings that callers hand to `RunExtensions.Place`, which stores the
 * string on the entity as its physics prefab and leaves the body to follow within a frame.
 */
namespace Tarnwick.Game;

/// <summary>The paths of the physics templates that are not named after a spell or an attack.</summary>
public static class PhysicsTemplates
{
    public const string Player = "PhysicsPrefabs/PlayerPhysicsObject";
    public const string Wall = "PhysicsPrefabs/WallPhysicsObject";
    /// <summary>
    /// The rehearsal's `DropGems` passes this as the physics path beside the separate view name
    /// "XP1"; `Place` skips whichever of the two is null.
    /// </summary>
    public const string Xp = "PhysicsPrefabs/XPPhysicsObject";
    public const string Chest = "PhysicsPrefabs/ChestPhysicsObject";
    public const string Key = "PhysicsPrefabs/KeyPhysicsObject";
    public const string Powerup = "PhysicsPrefabs/PowerupPhysicsObject";
    public const string Container = "PhysicsPrefabs/ContainerPhysicsObject";
    public const string Blessing = "PhysicsPrefabs/BlessingPhysicsObject";
    public const string BlessingShrine = "PhysicsPrefabs/BlessingShrinePhysicsObject";
    public const string BossEncounter = "PhysicsPrefabs/BossEncounterPhysicsObject";
    public const string GuardianEncounter = "PhysicsPrefabs/GuardianEncounterPhysicsObject";
    public const string GuardianChest = "PhysicsPrefabs/GuardianChestPhysicsObject";
    public const string Enemy = "PhysicsPrefabs/Enemies/EnemyPhysicsObject";
    /// <summary>
    /// The ampersand is part of the path, so the string can't be rebuilt from the constant's name.
    /// </summary>
    public const string BossOrElite = "PhysicsPrefabs/Enemies/Boss&ElitePhysicsObject";
    public const string BossSwarm = "PhysicsPrefabs/Enemies/SwarmBossPhysicsObject";
}
