using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>Turns the difference between two steps' contacts into callbacks: exits first, then enters and stays.</summary>
static class ContactReporter
{
    public static void Report(ContactSet previous, ContactSet current)
    {
        var proxies = CollectionsMarshal.AsSpan(previous.Proxies);
        foreach (ref var contact in previous.Contacts)
            if (contact is { IsTrigger: true, Entered: true, GoesOn: false })
                TellBoth(previous, ContactKind.TriggerExit, proxies[contact.A], proxies[contact.B]);

        proxies = CollectionsMarshal.AsSpan(current.Proxies);
        foreach (ref var contact in current.Contacts)
        {
            ref var a = ref proxies[contact.A];
            ref var b = ref proxies[contact.B];
            var kind = contact.IsTrigger
                ? (contact.Entered ? ContactKind.TriggerStay : ContactKind.TriggerEnter)
                : (contact.Entered ? ContactKind.CollisionStay : ContactKind.CollisionEnter);

            // Most of a crowd's pairs are solids that no one hears, and reading their colliders would mostly miss the
            // cache. One taken out of play since has a new id, so its solid contact is never found again: marking it
            // entered changes nothing. A trigger's must stay unmarked, or it would exit again.
            if (!contact.IsTrigger && !IsHeard(current, kind, a, b))
            {
                contact.Entered = true;
                continue;
            }

            // An earlier callback may have taken either out of play.
            if (current.CollidersDisabled != Collider.Disabled && (!IsInPlay(a) || !IsInPlay(b)))
                continue;

            contact.Entered = true;
            TellBoth(current, kind, a, b);
        }
    }

    /// <summary>What the listeners of a collider's object and of its body's object override.</summary>
    public static ContactKind Heard(Collider collider, Body? body)
    {
        var owner = collider.Owner;
        return HeardBy(owner) | (body is not null && body.Owner != owner ? HeardBy(body.Owner) : 0);
    }

    static ContactKind HeardBy(SceneObject owner) =>
        owner.SoleListener?.Kinds ?? (owner.MayHearContacts ? ContactKind.Any : 0);

    static bool IsInPlay(in Proxy proxy) => proxy.Collider.Id == proxy.Id;

    static void TellBoth(ContactSet contacts, ContactKind kind, in Proxy a, in Proxy b)
    {
        // Most contacts in a crowd reach no one who cares, and a trigger over the crowd is the only side that does,
        // unless a callback has since added a listener: perhaps the one just told.
        if ((a.Heard & kind) != 0 || ListenersAddedSince(contacts))
            Tell(kind, contacts.Step, a, b.Collider);
        if ((b.Heard & kind) != 0 || ListenersAddedSince(contacts))
            Tell(kind, contacts.Step, b, a.Collider);
    }

    static bool IsHeard(ContactSet contacts, ContactKind kind, in Proxy a, in Proxy b) =>
        ((a.Heard | b.Heard) & kind) != 0 || ListenersAddedSince(contacts);

    static bool ListenersAddedSince(ContactSet contacts) => contacts.ListenersAdded != SceneObject.ListenersAdded;

    static void Tell(ContactKind kind, int step, in Proxy proxy, Collider other)
    {
        // Handed out again since the step read it, as a pooled object is: the contact was its last life's.
        if (proxy.Collider.RenewedInStep >= step)
            return;
        var owner = proxy.Collider.Owner;
        Tell(kind, owner, other);
        if (proxy.Body is { } body && body.Owner != owner)
            Tell(kind, body.Owner, other);
    }

    static void Tell(ContactKind kind, SceneObject owner, Collider other)
    {
        if (owner.SoleListener is not { } listener)
        {
            if (owner.MayHearContacts)
                TellFrom(0, kind, owner, other);
            return;
        }
        if ((listener.Kinds & kind) == 0 || listener is not { Enabled: true, IsDestroyed: false })
            return;

        var (changes, index) = (SceneObject.BehavioursChanged, listener.Index);
        Call(kind, listener, other);

        // A callback added or removed behaviours, perhaps here: the rest goes by this object's list as it now stands.
        if (SceneObject.BehavioursChanged != changes)
            TellFrom(index + 1, kind, owner, other);
    }

    static void TellFrom(int start, ContactKind kind, SceneObject owner, Collider other)
    {
        var behaviours = owner.Behaviours;
        for (var i = start; i < behaviours.Count; i++)
            if (behaviours[i] is ContactBehaviour { Enabled: true, IsDestroyed: false } listener)
                Call(kind, listener, other);
    }

    static void Call(ContactKind kind, ContactBehaviour listener, Collider other)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.TriggerEnter:
                    listener.OnTriggerEnter(other);
                    break;
                case ContactKind.TriggerStay:
                    listener.OnTriggerStay(other);
                    break;
                case ContactKind.TriggerExit:
                    listener.OnTriggerExit(other);
                    break;
                case ContactKind.CollisionEnter:
                    listener.OnCollisionEnter(other);
                    break;
                case ContactKind.CollisionStay:
                    listener.OnCollisionStay(other);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
