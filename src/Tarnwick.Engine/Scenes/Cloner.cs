using System.Collections;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>Marks a public member that a clone does not take from its original.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Copies a subtree. Each piece is made by its parameterless constructor, which may be private, and then takes its
/// original's public writable members; private state and delegates start afresh. References into the subtree are
/// re-pointed to the copy, lists and arrays are copied, and everything else is shared.
/// </summary>
sealed class Cloner
{
    static readonly Dictionary<Type, Member[]> MembersByType = [];

    readonly OrderedDictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static object Clone(SceneObject original) => new Cloner().Copy(original)[original];

    public static object Clone(Behaviour original) => new Cloner().Copy(original.Owner)[original];

    OrderedDictionary<object, object> Copy(SceneObject root)
    {
        Pair(root, Create(root));
        foreach (var (original, copy) in _copies)
        {
            foreach (var member in MembersOf(original.GetType()))
                member.Set(copy, Translate(member.Get(original)));
        }
        return _copies;
    }

    // What the copy's constructor has already made stands for its like in the original.
    void Pair(SceneObject original, SceneObject copy)
    {
        _copies[original] = copy;
        List<Behaviour> madeBehaviours = [.. copy.Behaviours];
        foreach (var behaviour in original.Behaviours)
            _copies[behaviour] = TakeLike(behaviour, madeBehaviours) ?? copy.Add(Create(behaviour));

        List<SceneObject> madeChildren = [.. copy.Children];
        for (var i = 0; i < original.Children.Count; i++)
        {
            var child = original.Children[i];
            var twin = TakeLike(child, madeChildren) ?? copy.AddChild(Create(child));
            twin.SiblingIndex = i;
            Pair(child, twin);
        }
        madeChildren.ForEach(surplus => surplus.Destroy());
    }

    static T? TakeLike<T>(T original, List<T> made)
        where T : class
    {
        var like = made.Find(candidate => candidate.GetType() == original.GetType());
        return like is not null && made.Remove(like) ? like : null;
    }

    static T Create<T>(T original)
        where T : class => (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    object? Translate(object? value)
    {
        switch (value)
        {
            case IDestructible:
                return _copies.GetValueOrDefault(value, value);
            case Array { Rank: 1 } array:
                return TranslateItems((Array)array.Clone());
            case IList list
                when list.GetType() is { IsGenericType: true } type
                    && type.GetGenericTypeDefinition() == typeof(List<>):
                return TranslateItems((IList)Activator.CreateInstance(type, [list])!);
            default:
                return value;
        }
    }

    IList TranslateItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Translate(items[i]);
        return items;
    }

    static Member[] MembersOf(Type type)
    {
        if (!MembersByType.TryGetValue(type, out var members))
            MembersByType[type] = members = [.. FindMembers(type)];
        return members;
    }

    // Base members first, so that a subclass's own view of the same state has the last word.
    static IEnumerable<Member> FindMembers(Type type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var inherited = type.BaseType is { } baseType ? MembersOf(baseType) : [];
        var fields = type.GetFields(Own)
            .Where(field => !field.IsInitOnly && IsCopied(field, field.FieldType))
            .Select(field => new Member(field.GetValue, field.SetValue));
        var properties = type.GetProperties(Own)
            .Where(property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true })
            .Where(property => property.GetIndexParameters().Length == 0 && IsCopied(property, property.PropertyType))
            .Select(property => new Member(property.GetValue, property.SetValue));
        return inherited.Concat(fields).Concat(properties);
    }

    static bool IsCopied(MemberInfo member, Type type) =>
        !type.IsAssignableTo(typeof(Delegate)) && !member.IsDefined(typeof(NotCopiedAttribute));

    readonly record struct Member(Func<object, object?> Get, Action<object, object?> Set);
}
