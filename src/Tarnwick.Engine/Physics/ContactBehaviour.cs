using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnwick.Engine;

/// <summary>
/// Hears the contacts of its object's colliders and, on a body, of every collider that the body carries.
/// A contact enters in its first step and stays in each later one. The callbacks may create, disable and destroy.
/// </summary>
public abstract class ContactBehaviour : Behaviour
{
    // Colliders are read on several threads, which may meet a type that none has seen yet.
    static readonly ConcurrentDictionary<Type, ContactKind> KindsByType = [];

    ContactKind _kinds;
    int _index;

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    /// <summary>
    /// Also comes, at the next step, when either collider was disabled or destroyed; but not to one whose object has
    /// since been restored for another life (<see cref="Spawning.Restore{T}"/>).
    /// </summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders have met, at least one of them on a dynamic body.</summary>
    public virtual void OnCollisionEnter(Collider other) { }

    public virtual void OnCollisionStay(Collider other) { }

    /// <summary>The callbacks that it overrides; in a crowd most contacts reach an object with nothing to say.</summary>
    internal ContactKind Kinds => _kinds == 0 ? _kinds = KindsOf(GetType()) : _kinds;

    /// <summary>Its place among its object's behaviours, which are only ever appended: it moves when one before it goes.</summary>
    internal int Index
    {
        get
        {
            var behaviours = Owner.Behaviours;
            if (_index >= behaviours.Count || behaviours[_index] != this)
                for (_index = 0; behaviours[_index] != this; _index++) { }
            return _index;
        }
    }

    static ContactKind KindsOf(Type type) => KindsByType.GetOrAdd(type, Discover);

    static ContactKind Discover(Type type)
    {
        var kinds = ContactKind.Known;
        for (
            var kind = ContactKind.TriggerEnter;
            kind <= ContactKind.CollisionStay;
            kind = (ContactKind)((int)kind << 1)
        )
        {
            var method = type.GetMethod($"On{kind}", BindingFlags.Instance | BindingFlags.Public, [typeof(Collider)])!;
            if (method.DeclaringType != typeof(ContactBehaviour))
                kinds |= kind;
        }
        return kinds;
    }
}

/// <summary>The kinds of contact callback, as flags so that a listener can say which it overrides.</summary>
[Flags]
enum ContactKind
{
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    Any = TriggerEnter | TriggerStay | TriggerExit | CollisionEnter | CollisionStay,

    /// <summary>Marks a listener's kinds as read, even when it overrides none.</summary>
    Known = 32,
}
