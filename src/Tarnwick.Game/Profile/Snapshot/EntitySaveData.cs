using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The things on the ground that a snapshot keeps. Saved as numbers.</summary>
public enum EntityType
{
    Map,
    Key,
    Chest,
    Shrine,
    GuardianSpawner,
    Pentagram,
    XP,
    CONTAINER,
    POWERUP,
    CAGE,
    PULLEDXP,
}

/// <summary>One thing on the ground; what the parameters mean depends on its type.</summary>
[JsonConverter(typeof(GroundSnapshotWriter))]
public sealed class EntitySaveData
{
    public EntityType type;
    public float xPos;
    public float yPos;
    public float zPos;
    public int[]? intParams;
    public bool[]? boolParams;
    public float[]? floatParams;
    public string[]? stringParams;

    [JsonIgnore]
    public Vec3 position
    {
        get => new(xPos, yPos, zPos);
        set => (xPos, yPos, zPos) = (value.x, value.y, value.z);
    }
}
