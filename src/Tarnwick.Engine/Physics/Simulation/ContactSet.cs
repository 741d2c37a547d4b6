using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>One step's proxies and contacts. The next step looks its pairs up here.</summary>
sealed class ContactSet
{
    const ulong HashMultiplier = 0x9E3779B97F4A7C15;

    readonly List<Contact> _contacts = [];

    /// <summary>Open addressing, at most a quarter full; each slot holds a contact's index plus one.</summary>
    int[] _slots = new int[1];

    /// <summary>The slots in use: sized to this step's contacts, not to the most there have ever been.</summary>
    int _wrap;

    public List<Proxy> Proxies { get; } = [];

    /// <summary>The number of the step that read its proxies.</summary>
    public int Step { get; set; }

    /// <summary>The count of listeners added when the proxies were read; while it stands, their kinds hold.</summary>
    public int ListenersAdded { get; set; }

    /// <summary>The count of colliders disabled when the proxies were read; while it stands, all are in play.</summary>
    public int CollidersDisabled { get; set; }

    public Span<Contact> Contacts => CollectionsMarshal.AsSpan(_contacts);

    public void Clear()
    {
        Proxies.Clear();
        _contacts.Clear();
        // Until the next Index, nothing is found: a step that fails half-way must not leave slots that point past the
        // contacts, or every later step would fail looking its pairs up here.
        _wrap = 0;
        _slots[0] = 0;
    }

    public void Add(in Contact contact) => _contacts.Add(contact);

    public void Reserve(int proxies, int contacts)
    {
        if (Proxies.Capacity < proxies)
            Proxies.Capacity = proxies;
        if (_contacts.Capacity < contacts)
            _contacts.Capacity = contacts;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)contacts * 4 | 1);
        if (_slots.Length >= size)
            return;
        _slots = new int[size];
        // A set made ahead between steps must still find the contacts that the next step looks up.
        if (_wrap > 0)
            Index();
    }

    /// <summary>Makes the contacts findable, once all have been added.</summary>
    public void Index()
    {
        var contacts = Contacts;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)contacts.Length * 4 | 1);
        if (_slots.Length < size)
            _slots = new int[size];
        Array.Clear(_slots, 0, size);
        _wrap = size - 1;

        for (var i = 0; i < contacts.Length; i++)
            _slots[SlotOf(contacts[i].Key)] = i + 1;
    }

    /// <summary>
    /// The index of a pair's contact, or -1. The pairs come in nearly the same order every step, so the contact after
    /// the one last found, which <paramref name="next"/> keeps, is tried before the table. Safe on several threads at
    /// once, each with a <paramref name="next"/> of its own.
    /// </summary>
    public int Find(long key, ref int next)
    {
        var contacts = Contacts;
        if ((uint)next < (uint)contacts.Length && contacts[next].Key == key)
            return next++;
        var found = _slots[SlotOf(key)] - 1;
        if (found >= 0)
            next = found + 1;
        return found;
    }

    int SlotOf(long key)
    {
        var contacts = Contacts;
        var (slots, wrap) = (_slots, _wrap);
        var slot = (int)((ulong)key * HashMultiplier >> 40) & wrap;
        while (slots[slot] != 0 && contacts[slots[slot] - 1].Key != key)
            slot = (slot + 1) & wrap;
        return slot;
    }
}
