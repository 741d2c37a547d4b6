/*
 * Clones a tree of objects and behaviours, or restores an existing copy from its original. Both
 * first pair every original with its counterpart, then run a compiled copier over each pair;
 * members are copied only once all pairs are known, so a reference to a later part of the tree can
 * be translated too. Copiers are built once per type and kept in a static table. One idle cloner
 * is kept for reuse, and a nested clone makes or takes another.
 */
using System.Collections;
using System.Linq.Expressions;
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
    static readonly Dictionary<Type, Copier> Copiers = [];
    static Cloner? _spare;

    /// <summary>
    /// Original to copy, in the order paired: an object, its behaviours, then its children. Keys
    /// compare by reference, so a type's own Equals cannot merge two originals.
    /// </summary>
    readonly OrderedDictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static object Clone(SceneObject original) => Copy(original, original);

    /// <summary>
    /// Copies the behaviour's whole object and returns the behaviour's counterpart in it.
    /// </summary>
    public static object Clone(Behaviour original) => Copy(original.Owner, original);

    static object Copy(SceneObject root, object wanted)
    {
        // Taken rather than shared, because a constructor may clone something of its own.
        var cloner = Interlocked.Exchange(ref _spare, null) ?? new();
        cloner.Pair(root, Create(root));
        foreach (var (original, copy) in cloner._copies)
            CopierOf(original.GetType())(original, copy, cloner);
        var twin = cloner._copies[wanted];
        // Emptied before it is put back, or the spare would keep both trees in memory. If anything
        // throws before this, the cloner is simply dropped and the next call makes a new one.
        cloner._copies.Clear();
        _spare = cloner;
        return twin;
    }

    /// <inheritdoc cref="Spawning.PrepareClones"/>
    public static void Prepare(SceneObject tree)
    {
        // Compiles the copier of each type in the tree ahead of time, so that the first clone need
        // not.
        CopierOf(tree.GetType());
        foreach (var behaviour in tree.Behaviours)
            CopierOf(behaviour.GetType());
        foreach (var child in tree.Children)
            Prepare(child);
    }

    /// <inheritdoc cref="Spawning.Restore{T}"/>
    public static bool Restore(SceneObject original, SceneObject copy)
    {
        var cloner = Interlocked.Exchange(ref _spare, null) ?? new();
        // Pairing changes neither tree, so when the shapes differ the copy is left as it was and
        // the result is false.
        var alike = cloner.PairAlike(original, copy);
        if (alike)
            foreach (var (from, to) in cloner._copies)
            {
                // Each behaviour is told as soon as its own members are back; those later in the
                // order still have their old values.
                CopierOf(from.GetType())(from, to, cloner);
                (to as Behaviour)?.OnRestored();
            }
        cloner._copies.Clear();
        _spare = cloner;
        return alike;
    }

    /// <summary>
    /// Matches by position. The number of children must be equal, but the copy may have extra
    /// behaviours after the original's, and those are left alone.
    /// </summary>
    bool PairAlike(SceneObject original, SceneObject copy)
    {
        if (copy.IsDestroyed || copy.Children.Count != original.Children.Count)
            return false;
        if (copy.Behaviours.Count < original.Behaviours.Count)
            return false;
        _copies[original] = copy;
        for (var i = 0; i < original.Behaviours.Count; i++)
        {
            if (copy.Behaviours[i].GetType() != original.Behaviours[i].GetType())
                return false;
            _copies[original.Behaviours[i]] = copy.Behaviours[i];
        }
        for (var i = 0; i < original.Children.Count; i++)
            if (!PairAlike(original.Children[i], copy.Children[i]))
                return false;
        return true;
    }

    // What the copy's constructor has already made stands for its like in the original.
    void Pair(SceneObject original, SceneObject copy)
    {
        _copies[original] = copy;
        // A snapshot, because Add below extends the live list: only what the constructor made may
        // be taken as a counterpart.
        List<Behaviour>? madeBehaviours = copy.Behaviours.Count > 0 ? [.. copy.Behaviours] : null;
        for (var i = 0; i < original.Behaviours.Count; i++)
        {
            var behaviour = original.Behaviours[i];
            _copies[behaviour] = TakeLike(behaviour, madeBehaviours) ?? copy.Add(Create(behaviour));
        }

        List<SceneObject>? madeChildren = copy.Children.Count > 0 ? [.. copy.Children] : null;
        for (var i = 0; i < original.Children.Count; i++)
        {
            var child = original.Children[i];
            var twin = TakeLike(child, madeChildren) ?? copy.AddChild(Create(child));
            // A child taken from the constructor may stand elsewhere among its siblings, so each
            // is moved to its original's place.
            twin.SiblingIndex = i;
            Pair(child, twin);
        }
        // TakeLike has removed the matched ones, leaving children that the original does not have.
        madeChildren?.ForEach(surplus => surplus.Destroy());
    }

    /// <summary>
    /// Takes the first item of exactly the same type and removes it, so that two originals never
    /// share one counterpart.
    /// </summary>
    static T? TakeLike<T>(T original, List<T>? made)
        where T : class
    {
        for (var i = 0; i < made?.Count; i++)
        {
            var like = made[i];
            if (like.GetType() == original.GetType() && made.Remove(like))
                return like;
        }
        return null;
    }

    /// <summary>
    /// Uses the runtime type, not T, so a subclass is created as itself; it throws if there is no
    /// parameterless constructor.
    /// </summary>
    static T Create<T>(T original)
        where T : class => (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    /// <summary>
    /// Gives the value that the copy should hold. A reference into the tree becomes its
    /// counterpart, while one to something outside stays as it is. Collections other than
    /// one-dimensional arrays and List&lt;T&gt; itself are shared with the original.
    /// </summary>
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

    /// <summary>
    /// Replaces items in place, so it must be given a fresh collection and not the original's.
    /// Nested lists and arrays are copied in turn.
    /// </summary>
    IList TranslateItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Translate(items[i]);
        return items;
    }

    static Copier CopierOf(Type type)
    {
        if (!Copiers.TryGetValue(type, out var copier))
            Copiers[type] = copier = Compile(type);
        return copier;
    }

    // Reflection would box every number of every copy that enters the world, and a crowd is hundreds of copies.
    static Copier Compile(Type type)
    {
        // Builds one assignment per member. Enabled becomes copy.Enabled = original.Enabled, with
        // both sides cast to the type; a member of a reference type goes through Translate, and
        // the result is cast back.
        var (original, copy) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var cloner = Expression.Parameter(typeof(Cloner));
        var assignments = MembersOf(type)
            .Select(member => Expression.Assign(Access(copy, member), Translated(Access(original, member))));
        return Expression.Lambda<Copier>(Expression.Block(typeof(void), assignments), original, copy, cloner).Compile();

        Expression Access(Expression owner, MemberInfo member) =>
            Expression.MakeMemberAccess(Expression.Convert(owner, type), member);

        Expression Translated(Expression value) =>
            value.Type.IsValueType
                ? value
                : Expression.Convert(Expression.Call(cloner, nameof(Translate), null, value), value.Type);
    }

    // Base members first, so that a subclass's own view of the same state has the last word.
    static IEnumerable<MemberInfo> MembersOf(Type type)
    {
        // Only members declared by this type are listed at each level, as the recursion has
        // already supplied the inherited ones.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var inherited = type.BaseType is { } baseType ? MembersOf(baseType) : [];
        var fields = type.GetFields(Own).Where(field => !field.IsInitOnly && IsCopied(field, field.FieldType));
        // Both accessors must be public, so a property with an internal setter is left out even
        // without the attribute. Indexers are left out because they need arguments.
        var properties = type.GetProperties(Own)
            .Where(property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true })
            .Where(property => property.GetIndexParameters().Length == 0 && IsCopied(property, property.PropertyType));
        return inherited.Concat(fields).Concat(properties);
    }

    /// <summary>
    /// Copying a delegate would leave the copy calling the original's subscribers.
    /// </summary>
    static bool IsCopied(MemberInfo member, Type type) =>
        !type.IsAssignableTo(typeof(Delegate)) && !member.IsDefined(typeof(NotCopiedAttribute));

    delegate void Copier(object original, object copy, Cloner cloner);
}
