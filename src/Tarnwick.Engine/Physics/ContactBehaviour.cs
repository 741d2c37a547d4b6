namespace Tarnwick.Engine;

/// <summary>
/// Hears the contacts of its object's colliders and, on a body, of every collider that the body carries.
/// A contact enters in its first step and stays in each later one. The callbacks may create, disable and destroy.
/// </summary>
public abstract class ContactBehaviour : Behaviour
{
    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also comes, at the next step, when either collider was disabled or destroyed.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders have met, at least one of them on a dynamic body.</summary>
    public virtual void OnCollisionEnter(Collider other) { }

    public virtual void OnCollisionStay(Collider other) { }
}
