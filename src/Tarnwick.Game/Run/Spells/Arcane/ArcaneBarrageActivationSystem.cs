namespace Tarnwick.Game;

/// <summary>Arcane Barrage: a quick string of missiles at the nearest enemies.</summary>
public sealed class ArcaneBarrageActivationSystem(Contexts contexts) : BoltSystem(contexts, SkillType.ARCANEBARRAGE)
{
    protected override Multicast Multicast => Multicast.Barrage;

    protected override void CreateProjectiles() => Spell.Part.CreateVolley(Spell.Part.Count, Bolts.BarrageStagger);

    protected override void Launch(GameEntity missile) =>
        Bolts.Shoot(Spell.Part with { Volume = Bolts.BarrageVolume }, missile);
}
