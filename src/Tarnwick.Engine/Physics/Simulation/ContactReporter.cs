using System.Runtime.InteropServices;

namespace Tarnwick.Engine;

/// <summary>Turns the difference between two steps' contacts into callbacks: exits first, then enters and stays.</summary>
static class ContactReporter
{
    enum Kind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionStay,
    }

    public static void Report(ContactSet previous, ContactSet current)
    {
        var proxies = CollectionsMarshal.AsSpan(previous.Proxies);
        foreach (ref var contact in previous.Contacts)
            if (contact is { IsTrigger: true, Entered: true } && !GoesOn(contact, current))
                TellBoth(Kind.TriggerExit, proxies[contact.A], proxies[contact.B]);

        proxies = CollectionsMarshal.AsSpan(current.Proxies);
        foreach (ref var contact in current.Contacts)
        {
            ref var a = ref proxies[contact.A];
            ref var b = ref proxies[contact.B];

            // An earlier callback may have taken either out of play.
            if (!IsInPlay(a) || !IsInPlay(b))
                continue;

            var kind = contact.IsTrigger
                ? (contact.Entered ? Kind.TriggerStay : Kind.TriggerEnter)
                : (contact.Entered ? Kind.CollisionStay : Kind.CollisionEnter);
            contact.Entered = true;
            TellBoth(kind, a, b);
        }
    }

    static bool GoesOn(in Contact contact, ContactSet current) =>
        current.Find(contact.Key) is >= 0 and var found && current.Contacts[found].IsTrigger;

    static bool IsInPlay(in Proxy proxy) => proxy.Collider.Id == proxy.Id;

    static void TellBoth(Kind kind, in Proxy a, in Proxy b)
    {
        Tell(kind, a, b.Collider);
        Tell(kind, b, a.Collider);
    }

    static void Tell(Kind kind, in Proxy proxy, Collider other)
    {
        var owner = proxy.Collider.Owner;
        Tell(kind, owner, other);
        if (proxy.Body is { } body && body.Owner != owner)
            Tell(kind, body.Owner, other);
    }

    static void Tell(Kind kind, SceneObject owner, Collider other)
    {
        if (!owner.MayHearContacts)
            return;
        var behaviours = owner.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is ContactBehaviour { Enabled: true, IsDestroyed: false } listener)
                Call(kind, listener, other);
    }

    static void Call(Kind kind, ContactBehaviour listener, Collider other)
    {
        try
        {
            switch (kind)
            {
                case Kind.TriggerEnter:
                    listener.OnTriggerEnter(other);
                    break;
                case Kind.TriggerStay:
                    listener.OnTriggerStay(other);
                    break;
                case Kind.TriggerExit:
                    listener.OnTriggerExit(other);
                    break;
                case Kind.CollisionEnter:
                    listener.OnCollisionEnter(other);
                    break;
                case Kind.CollisionStay:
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
