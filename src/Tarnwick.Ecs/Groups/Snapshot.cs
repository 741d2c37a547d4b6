using System.Buffers;
using System.Runtime.CompilerServices;

namespace Tarnwick.Ecs;

/// <summary>
/// Walks the members that a group has when the <c>foreach</c> starts, whatever happens to them. They are not
/// recycled until it ends. Allocates nothing once warm.
/// </summary>
public readonly struct Snapshot<TEntity>(Group<TEntity> group)
    where TEntity : Entity
{
    public Enumerator GetEnumerator() => new(group);

    public struct Enumerator : IDisposable
    {
        readonly Slot<Entity>[] _copy;
        readonly int _count;
        int _position = -1;

        internal Enumerator(Group<TEntity> group)
        {
            _copy = ArrayPool<Slot<Entity>>.Shared.Rent(group.Count);
            foreach (var entity in group)
            {
                entity.Hold();
                _copy[_count++].Value = entity;
            }
        }

        public readonly TEntity Current => Unsafe.As<TEntity>(_copy[_position].Value!);

        public bool MoveNext() => ++_position < _count;

        public readonly void Dispose()
        {
            var entities = _copy.AsSpan(0, _count);
            foreach (var slot in entities)
                slot.Value!.LetGo();
            entities.Clear();
            ArrayPool<Slot<Entity>>.Shared.Return(_copy);
        }
    }
}
