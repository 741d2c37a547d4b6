namespace Tarnwick.Game;

/// <summary>A spell that hits what it runs into, once.</summary>
public sealed class ProjectileGO : EntityContacts
{
    public override void OnTriggerEnter(Collider other) => ReportSpell(other)?.isTriggerEnter = true;
}

/// <summary>A lingering spell, which reports what it covers at every step.</summary>
public sealed class TriggerStayGO : EntityContacts
{
    public override void OnTriggerStay(Collider other) => ReportStay(other);
}

/// <summary>A lingering spell that also acts on the hero.</summary>
public sealed class TriggerStayGOBoth : EntityContacts
{
    public override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Layer == Layers.Hero)
            ReportSpell(other)?.isTriggerStayPlayer = true;
        else
            ReportStay(other);
    }
}

/// <summary>The fire circle, which burns only along its rim.</summary>
public sealed class FireCircleTriggerStayGO : EntityContacts
{
    const float RimStart = 0.9f;

    public CircleCollider collider2D = null!;

    public override void OnTriggerStay(Collider other)
    {
        if (Vec3.Distance(other.Owner.Position, Owner.Position) >= collider2D.Radius * RimStart * Owner.LocalScale.x)
            ReportStay(other);
    }
}
