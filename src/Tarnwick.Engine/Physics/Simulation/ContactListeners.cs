using System.Reflection;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>The kinds of contact callback, as flags so that a listener can say which it overrides.</summary>
[Flags]
enum ContactKind
{
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
}

/// <summary>
/// The contact behaviours of one object and the callbacks that each overrides, read again whenever its behaviours
/// change. In a crowd most contacts reach an object that has nothing to say about them.
/// </summary>
sealed class ContactListeners
{
    static readonly Dictionary<Type, ContactKind> KindsByType = [];

    readonly List<Entry> _entries = [];
    ContactKind _heard;
    int _version = -1;

    /// <summary>The listeners, in the order of the object's behaviours; empty if none overrides the kind.</summary>
    public ReadOnlySpan<Entry> For(SceneObject owner, ContactKind kind)
    {
        if (_version != owner.BehavioursVersion)
            Read(owner);
        return (_heard & kind) != 0 ? CollectionsMarshal.AsSpan(_entries) : default;
    }

    void Read(SceneObject owner)
    {
        _version = owner.BehavioursVersion;
        _entries.Clear();
        _heard = 0;
        var behaviours = owner.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not ContactBehaviour listener)
                continue;
            var kinds = KindsOf(listener.GetType());
            _entries.Add(new(listener, i, kinds));
            _heard |= kinds;
        }
    }

    static ContactKind KindsOf(Type type)
    {
        if (KindsByType.TryGetValue(type, out var known))
            return known;
        ContactKind kinds = 0;
        foreach (var kind in Enum.GetValues<ContactKind>())
        {
            var method = type.GetMethod($"On{kind}", BindingFlags.Instance | BindingFlags.Public, [typeof(Collider)])!;
            if (method.DeclaringType != typeof(ContactBehaviour))
                kinds |= kind;
        }
        return KindsByType[type] = kinds;
    }

    /// <summary>A listener, where it stands among its object's behaviours, and what it overrides.</summary>
    public readonly record struct Entry(ContactBehaviour Listener, int Index, ContactKind Kinds);
}
