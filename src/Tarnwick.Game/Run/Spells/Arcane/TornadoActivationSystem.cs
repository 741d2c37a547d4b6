namespace Tarnwick.Game;

/// <summary>Tornado: whirlwinds that sweep the screen from left to right, hitting each enemy once a cast.</summary>
public sealed class TornadoActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.TORNADO)
{
    readonly CastWindow _immunities = CastWindow.Tornado(contexts.game);

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Tornadoes.CreateVolley(Spell.Part, Spell.Part.Count);
    }

    protected override void Launch(GameEntity tornado) => Tornadoes.ReleaseFromLeft(Spell.Part, tornado);
}
