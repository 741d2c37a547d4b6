using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>
/// A group with its entity type. <c>foreach</c> allocates nothing and survives any change: an entity that leaves
/// before its turn is skipped, and one that enters during the walk waits for the next.
/// </summary>
public sealed class Group<TEntity> : Group, IReadOnlyList<TEntity>
    where TEntity : Entity
{
    internal Group(Matcher<TEntity> matcher, GroupTable table)
        : base(matcher, table) { }

    /// <summary>The longest-standing member, or null.</summary>
    public TEntity? First => Unsafe.As<TEntity?>(Members.First);

    public TEntity this[int index] => Unsafe.As<TEntity>(Members.ElementAt(index));

    /// <summary>The only member, or null when there is none. More than one is an error.</summary>
    public TEntity? GetSingleEntity() => Count <= 1 ? First : throw NotSingle();

    /// <summary>A new array of the members.</summary>
    public TEntity[] GetEntities() => Members.ToArray<TEntity>();

    /// <summary>Refills a list that the caller keeps, for sorting or picking without allocation.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in this)
            buffer.Add(entity);
        return buffer;
    }

    public Enumerator GetEnumerator() => new(Members);

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    EcsException NotSingle() =>
        new(
            $"Cannot get the single entity of {this}!",
            $"The group holds {Count} entities: {string.Join(", ", GetEntities().AsEnumerable())}."
        );

    public struct Enumerator : IEnumerator<TEntity>
    {
        readonly int _end;
        EntitySet? _members;
        int _position;

        internal Enumerator(EntitySet members)
        {
            _members = members;
            _end = members.BeginWalk();
        }

        public TEntity Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_position < _end)
            {
                if (_members!.AtPosition(_position++) is { } entity)
                {
                    Current = Unsafe.As<TEntity>(entity);
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _position = 0;

        public void Dispose()
        {
            _members?.EndWalk();
            _members = null;
            _position = _end;
        }
    }
}
