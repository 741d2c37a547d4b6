namespace Tarnwick.Game;

/// <summary>A gem or another pickup, which flies to the hero once he is in reach.</summary>
public sealed class XPGO : EntityContacts
{
    public Collider col = null!;

    public override void OnTriggerEnter(Collider other)
    {
        Entity?.gettingPulled = true;
        col.Enabled = false;
    }
}

/// <summary>A chest, which the hero takes by walking into it.</summary>
public sealed class ChestGO : EntityContacts
{
    public Collider col = null!;
    public Body rb = null!;

    public override void OnCollisionEnter(Collider other)
    {
        if (other.Owner.Layer != Layers.Hero || Entity is not { } chest)
            return;
        chest.gettingPulled = true;
        col.Enabled = false;
        rb.Destroy();
        if (chest.hasRigidbody)
            chest.RemoveRigidbody();
    }
}

/// <summary>Anything that breaks at a touch.</summary>
public sealed class ContainerGO : EntityContacts
{
    public override void OnTriggerEnter(Collider other) => Entity?.gettingDestroyed = true;
}

/// <summary>The ring in which the hero stands to call a boss.</summary>
public sealed class StayContainerGO : EntityContacts
{
    public override void OnTriggerEnter(Collider other) => Entity?.isCallingBoss = true;

    public override void OnTriggerExit(Collider other)
    {
        if (Entity is { gettingDestroyed: false } ring)
            ring.isCallingBoss = false;
    }
}
