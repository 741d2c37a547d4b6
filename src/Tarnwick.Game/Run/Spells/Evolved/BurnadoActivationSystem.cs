namespace Tarnwick.Game;

/// <summary>Burnado (Fiery Boots, Tornado): tornadoes that leave a trail of burning ground.</summary>
public sealed class BurnadoActivationSystem : SpellSystem
{
    const float TornadoDamageFactor = 1.2f;
    const float PatchDamageFactor = 0.6f;

    /// <summary>A patch is dropped once the tornado is more than 1.5 units from the last, or from where it set off.</summary>
    const float PatchSpacingSquared = 2.25f;

    readonly CastWindow _immunities;
    readonly Group<GameEntity> _tornadoes;
    readonly Action<GameEntity> _holdBack;

    public BurnadoActivationSystem(Contexts contexts)
        : base(contexts, SkillType.BURNADO)
    {
        _immunities = CastWindow.Tornado(contexts.game);
        _tornadoes = contexts.game.ProjectilesOf(SkillType.BURNADO, GameMatcher.Tornado, GameMatcher.Prefab);
        _holdBack = HoldBack;
    }

    SpellPart Tornado => Spell.FromSecond(TornadoDamageFactor);

    protected override float Cooldown => Spell.Second.cooldown.value;
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles()
    {
        _immunities.Clear();
        Tornadoes.CreateVolley(Tornado, Tornado.Count, _holdBack);
    }

    void HoldBack(GameEntity tornado)
    {
        // It is linked to the last patch it dropped, and so to none yet.
        tornado.RemoveLinkedEntity();
        LaunchLater(tornado);
    }

    protected override bool LaunchWhenDue(GameEntity tornado)
    {
        Tornadoes.ReleaseFromLeft(Tornado, tornado);
        tornado.AddInitialPosition(tornado.position.value);
        return true;
    }

    protected override void Update()
    {
        foreach (var tornado in _tornadoes)
        {
            var from = Game.GetLinked(tornado)?.position.value ?? tornado.initialPosition.value;
            if ((tornado.position.value - from).LengthSquared <= PatchSpacingSquared)
                continue;
            var patch = Patches.Drop(Spell.FromFirst(PatchDamageFactor), tornado.position.value);
            Patches.LieStill(patch, tornado);
            tornado.ReplaceLinkedEntity(patch.id.value);
        }
    }
}
