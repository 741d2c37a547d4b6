namespace Tarnwick.Game;

/// <summary>Burnado (Fiery Boots, Tornado): tornadoes that leave a trail of burning ground.</summary>
public sealed class BurnadoActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.BURNADO)
{
    const float TornadoDamageFactor = 1.2f;
    const float PatchDamageFactor = 0.6f;

    readonly CastWindow _immunities = CastWindow.Tornado(contexts.game);
    readonly Group<GameEntity> _tornadoes = contexts.game.ProjectilesOf(
        SkillType.BURNADO,
        GameMatcher.Tornado,
        GameMatcher.InitialPosition
    );

    SpellPart Tornado => Spell.FromSecond(TornadoDamageFactor);

    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool IsTimed => true;

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Tornadoes.CreateVolley(Tornado, Tornado.Count);
    }

    protected override void Launch(GameEntity tornado)
    {
        Tornadoes.Release(Tornado, tornado, Vec3.Right);
        tornado.AddInitialPosition(tornado.position.value);
    }

    protected override void Update()
    {
        if (!Spell.IsActive)
            return;
        foreach (var tornado in _tornadoes)
            Patches.LayTrail(Spell.FromFirst(PatchDamageFactor), tornado);
    }
}
