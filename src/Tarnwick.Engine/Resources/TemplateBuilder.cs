/*
 * Builds a tree of objects from JSON in two passes. The first walks the JSON, creating each
 * object, its children and its behaviours, and queues every behaviour with its unread members. The
 * second fills those members, when any path between objects can be followed because the whole tree
 * exists. Behaviours are found by class name in a static table, so an assembly must be registered
 * before a template that uses its classes is built.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tarnwick.Engine;

/// <summary>Turns a template's JSON, its inheritance resolved, into dormant objects.</summary>
sealed class TemplateBuilder
{
    public const string Children = "children";

    /// <summary>
    /// Keyed by the class name without its namespace; a later registration of the same name
    /// replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, Type> BehaviourTypes = [];

    readonly List<(Behaviour Behaviour, JObject Members)> _unfilled = [];

    /// <summary>
    /// Runs before any other use of this class, so the engine's own behaviours are in the table
    /// first.
    /// </summary>
    static TemplateBuilder() => Register(typeof(Behaviour).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (
            var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Behaviour)))
        )
            BehaviourTypes[type.Name] = type;
    }

    /// <summary>
    /// The root has an empty name here; the caller names it.
    /// </summary>
    public static SceneObject Build(JObject json)
    {
        var builder = new TemplateBuilder();
        var root = builder.BuildObject("", json);
        // Only now can members point anywhere in the tree.
        foreach (var (behaviour, members) in builder._unfilled)
            Fill(behaviour, members);
        return root;
    }

    SceneObject BuildObject(string name, JObject json)
    {
        var built = new SceneObject(name);
        foreach (var member in Present(json))
        {
            switch (member.Name)
            {
                case "position":
                    built.LocalPosition = Read<Vec3>(member);
                    break;
                case "rotation":
                    built.LocalRotation = Read<Quat>(member);
                    break;
                case "scale":
                    built.LocalScale = ReadScale(member);
                    break;
                case "layer":
                    built.Layer = Read<int>(member);
                    break;
                case "tag":
                    built.Tag = Read<string>(member);
                    break;
                case "active":
                    built.Active = Read<bool>(member);
                    break;
                // A child's key becomes its name, which is also what a reference path looks for.
                case Children:
                    foreach (var child in Present(AsObject(member)))
                        built.AddChild(BuildObject(child.Name, AsObject(child)));
                    break;
                // Any other key must be a behaviour. It is created now, so that references can
                // find it, but filled only when the tree is complete.
                default:
                    _unfilled.Add((built.Add(CreateBehaviour(member.Name)), AsObject(member)));
                    break;
            }
        }
        return built;
    }

    // "CircleCollider#tip" is a second circle on the same object.
    static Behaviour CreateBehaviour(string key) =>
        BehaviourTypes.TryGetValue(key.Split('#')[0], out var type)
            ? (Behaviour)Activator.CreateInstance(type, nonPublic: true)!
            : throw new JsonException($"'{key}' is neither a member of an object nor a behaviour");

    /// <summary>
    /// References are set one by one through the contract, and the rest is handed to the serialiser
    /// together, so references are set first whatever their order in the JSON. Members that the
    /// JSON leaves out keep what the constructor gave them.
    /// </summary>
    static void Fill(Behaviour behaviour, JObject members)
    {
        var contract = (JsonObjectContract)Json.Authored.ContractResolver.ResolveContract(behaviour.GetType());
        var plain = new JObject();
        foreach (var (name, value) in members)
        {
            if (
                contract.Properties.GetClosestMatchProperty(name) is { PropertyType: { } type } property
                && IsReference(type)
            )
                property.ValueProvider!.SetValue(behaviour, Resolve(behaviour.Owner, value!, type));
            else
                plain[name] = value;
        }
        Json.Authored.Populate(plain.CreateReader(), behaviour);
    }

    static bool IsReference(Type type) => (ItemType(type) ?? type).IsAssignableTo(typeof(IDestructible));

    /// <summary>
    /// Only arrays and List&lt;T&gt; itself count as collections; anything else is taken as a
    /// single value.
    /// </summary>
    static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>
    /// Turns a path, or an array of paths, into the objects or behaviours it names, starting from
    /// the object that owns the behaviour. A null, alone or as an item, stays null.
    /// </summary>
    static object? Resolve(SceneObject from, JToken reference, Type type)
    {
        if (reference.Type == JTokenType.Null)
            return null;
        if (ItemType(type) is { } itemType)
        {
            var items = Array.CreateInstance(itemType, ((JArray)reference).Count);
            for (var i = 0; i < items.Length; i++)
                items.SetValue(Resolve(from, reference[i]!, itemType), i);
            // The array is wrapped in another so that it reaches the list's constructor as one
            // argument instead of being spread over several.
            return type.IsArray ? items : Activator.CreateInstance(type, [items]);
        }

        // "../arm/tip" goes to the parent, then to what Find gives for "arm", then for "tip". A
        // step that finds nothing passes null on to the end, where it throws. If the member's type
        // is not that of the object reached, the first behaviour there that fits is taken.
        var target = ((string)reference!).Split('/').Aggregate<string, SceneObject?>(from, Follow);
        return (
                type.IsInstanceOfType(target)
                    ? target
                    : (object?)target?.Behaviours.FirstOrDefault(type.IsInstanceOfType)
            ) ?? throw new JsonException($"there is no {type.Name} at '{reference}'");
    }

    static SceneObject? Follow(SceneObject? from, string name) =>
        name switch
        {
            "." => from,
            ".." => from?.Parent,
            _ => from?.Find(name),
        };

    // A scale of [x, y] leaves z alone instead of flattening it.
    static Vec3 ReadScale(JProperty member) =>
        member.Value is JArray { Count: 2 } ? Read<Vec2>(member).WithZ(1) : Read<Vec3>(member);

    /// <summary>
    /// Inheritance leaves a null in place to cancel a base's member; skipping it here is what makes
    /// that child, behaviour or setting disappear.
    /// </summary>
    static IEnumerable<JProperty> Present(JObject json) =>
        json.Properties().Where(member => member.Value.Type != JTokenType.Null);

    static T Read<T>(JProperty member) => member.Value.ToObject<T>(Json.Authored)!;

    static JObject AsObject(JProperty member) =>
        member.Value as JObject ?? throw new JsonException($"'{member.Name}' must be an object");
}
