namespace Tarnwick.Game;

/// <summary>Hunting discs that each carry another projectile, for the rest of the run.</summary>
public sealed class MountedDiscs(Caster caster, SkillType type)
{
    const int DiscCount = 5;
    const float RiderSizeFactor = 0.75f;

    readonly Group<GameEntity> _enemies = HuntingDiscs.Quarries(caster.Game, evenUntargetable: true);
    readonly Group<GameEntity> _discs = caster.Game.BodiesOf(type, GameMatcher.ArcaneDisc);

    public static void Create(SpellPart discPart, SpellPart riderPart)
    {
        var position = discPart.Caster.Position;
        for (var i = 0; i < DiscCount; i++)
        {
            var disc = HuntingDiscs.Create(discPart, position);
            var rider = riderPart.Launch(riderPart.Create(), position);
            rider.ReplaceSize(riderPart.Size * RiderSizeFactor);
            disc.ReplaceLinkedEntity(rider.id.value);
        }
    }

    public void Hunt()
    {
        foreach (var disc in _discs)
        {
            caster.Game.GetLinked(disc)?.Follow(disc.position.value);
            HuntingDiscs.Hunt(caster, disc, _enemies);
        }
    }
}
