/*
 * Tests an entity against three arrays of component indices: it needs all of the first, at least
 * one of the second unless that is empty, and none of the third. Matchers are built through the
 * generic class, whose factories and combinators pass index lists through sorting and
 * deduplication. Equality and hashing read the arrays in order, so they rely on that form.
 * Combinators return a new matcher and leave the one they are called on unchanged.
 */
namespace Tarnwick.Ecs;

/// <summary>Which components an entity must, may and must not have. Immutable, and compared by content.</summary>
public abstract class Matcher : IEquatable<Matcher>
{
    internal readonly int[] All;
    internal readonly int[] Any;
    internal readonly int[] None;

    private protected Matcher(int[] all, int[] any, int[] none, IReadOnlyList<string>? componentNames)
    {
        All = all;
        Any = any;
        None = none;
        ComponentNames = componentNames;
    }

    /// <summary>Every index that the matcher names.</summary>
    public IEnumerable<int> Indices => All.Union(Any).Union(None);

    /// <summary>Only for printing; without them the matcher shows its indices.</summary>
    public IReadOnlyList<string>? ComponentNames { get; }

    /// <summary>
    /// Any needs its own length check, because HasAny is false for an empty array and a matcher
    /// without that clause would turn every entity down.
    /// </summary>
    public bool Matches(Entity entity)
    {
        foreach (var index in All)
        {
            if (!entity.HasComponent(index))
                return false;
        }

        return (Any.Length == 0 || HasAny(entity, Any)) && !HasAny(entity, None);
    }

    /// <summary>
    /// Names take no part, so ForComponent(3, names) equals WithAll([3]). The type check keeps
    /// matchers of different entity types apart.
    /// </summary>
    public bool Equals(Matcher? other) =>
        other?.GetType() == GetType()
        && All.SequenceEqual(other.All)
        && Any.SequenceEqual(other.Any)
        && None.SequenceEqual(other.None);

    public override bool Equals(object? obj) => Equals(obj as Matcher);

    public override int GetHashCode() => HashCode.Combine(Hash(All), Hash(Any), Hash(None));

    public override string ToString() =>
        string.Join('.', new[] { Print("AllOf", All), Print("AnyOf", Any), Print("NoneOf", None) }.OfType<string>());

    static bool HasAny(Entity entity, int[] indices)
    {
        foreach (var index in indices)
        {
            if (entity.HasComponent(index))
                return true;
        }

        return false;
    }

    static int Hash(int[] indices) => indices.Aggregate(0, HashCode.Combine);

    string? Print(string clause, int[] indices) =>
        indices.Length == 0
            ? null
            : $"{clause}({string.Join(", ", indices.Select(index => ComponentNames?[index] ?? index.ToString()))})";
}

/// <summary>A matcher for the entities of one context.</summary>
public sealed class Matcher<TEntity> : Matcher
    where TEntity : Entity
{
    Matcher(int[] all, int[] any, int[] none, IReadOnlyList<string>? names)
        : base(all, any, none, names) { }

    public static Matcher<TEntity> ForComponent(int index, IReadOnlyList<string> names) => new([index], [], [], names);

    public static Matcher<TEntity> WithAll(int[] indices) => new(Sorted(indices), [], [], null);

    public static Matcher<TEntity> WithAll(Matcher<TEntity>[] matchers) =>
        new(Union([], matchers), [], [], Names(matchers));

    public static Matcher<TEntity> WithAny(int[] indices) => new([], Sorted(indices), [], null);

    public static Matcher<TEntity> WithAny(Matcher<TEntity>[] matchers) =>
        new([], Union([], matchers), [], Names(matchers));

    /// <summary>This matcher, for entities that also have at least one of these components.</summary>
    public Matcher<TEntity> AnyOf(params Matcher<TEntity>[] matchers) =>
        new(All, Union(Any, matchers), None, ComponentNames ?? Names(matchers));

    /// <summary>This matcher, for entities that have none of these components.</summary>
    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] matchers) =>
        new(All, Any, Union(None, matchers), ComponentNames ?? Names(matchers));

    /// <summary>
    /// Gives equal sets one form: [3, 1, 3] becomes [1, 3], so the order in which a caller lists
    /// components cannot affect equality.
    /// </summary>
    static int[] Sorted(IEnumerable<int> indices) => [.. indices.Distinct().Order()];

    /// <summary>
    /// Takes each index that the given matchers name, whichever clause it stands in: one with All
    /// [1] and None [2] contributes both 1 and 2.
    /// </summary>
    static int[] Union(int[] indices, Matcher<TEntity>[] matchers) =>
        Sorted(indices.Concat(matchers.SelectMany(matcher => matcher.Indices)));

    /// <summary>
    /// The first matcher that has names supplies them; if none has, the result is null and printing
    /// falls back to indices.
    /// </summary>
    static IReadOnlyList<string>? Names(Matcher<TEntity>[] matchers) =>
        matchers.Select(matcher => matcher.ComponentNames).FirstOrDefault(names => names is not null);
}
