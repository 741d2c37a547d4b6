namespace Tarnwick.Game;

/// <summary>Hunting discs that each carry another projectile, for the rest of the run.</summary>
/// <param name="riderFacing">Which way the riders are turned while their discs hunt; otherwise they are left alone.</param>
public sealed class MountedDiscs(Caster caster, SkillType type, Quat? riderFacing = null)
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
            // It goes where its disc goes, for as long as the run lasts.
            var rider = riderPart.Without(SpellFigures.LastActiveTime | SpellFigures.LinkedEntity).Create();
            rider.ReplaceSize(riderPart.Size * RiderSizeFactor);
            riderPart.Launch(rider, position);
            disc.ReplaceLinkedEntity(rider.id.value);
        }
    }

    public void Hunt()
    {
        foreach (var disc in _discs)
        {
            var rider = caster.Game.GetLinked(disc);
            rider?.Follow(disc.position.value);
            if (HuntingDiscs.Hunt(caster, disc, _enemies) && riderFacing is { } facing && rider is { hasVisual: true })
                rider.visual.gameObject.Rotation = facing;
        }
    }
}
