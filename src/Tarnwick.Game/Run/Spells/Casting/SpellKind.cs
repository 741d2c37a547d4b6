namespace Tarnwick.Game;

/// <summary>A spell's flag, and the names of the assets that go by its name. Built once, so casting makes no strings.</summary>
public sealed class SpellKind
{
    static readonly Dictionary<string, SpellKind> Known = [];

    readonly Dictionary<SpellKind, string> _evolvedVisuals = [];

    SpellKind(string name)
    {
        Name = name;
        Physics = PhysicsOf(name);
        Sound = name + "Clip";
        Mark = SkillCatalog.GetEntitySkillAction(SkillCatalog.StringToSkillType(name))!;
    }

    public string Name { get; }
    public string Physics { get; }
    public string Sound { get; }
    public Action<GameEntity> Mark { get; }

    public static SpellKind Of(GameEntity skill)
    {
        var name = skill.name.value;
        return Known.TryGetValue(name, out var kind) ? kind : Known[name] = new SpellKind(name);
    }

    public static string PhysicsOf(string name) => $"PhysicsPrefabs/{name}PhysicsObject";

    /// <summary>The visual with which this evolution plays a parent's part.</summary>
    public string VisualAs(SpellKind parent) =>
        _evolvedVisuals.TryGetValue(parent, out var visual)
            ? visual
            : _evolvedVisuals[parent] = $"Evolves/{Name}_{parent.Name}_";
}
