namespace Tarnwick.Game;

/// <summary>On a power-up's visual: the burst that it leaves behind when it is collected.</summary>
public sealed class PickupEffect : Behaviour
{
    /// <summary>The path of a pooled effect.</summary>
    public string effect = "";

    public void Show() => PoolManager.instance.Instantiate(effect, Owner.Position, Owner.Rotation).Active = true;
}
