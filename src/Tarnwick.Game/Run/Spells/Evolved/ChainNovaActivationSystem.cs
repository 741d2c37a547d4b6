namespace Tarnwick.Game;

/// <summary>Chain Nova (Chain Lightning, Frost Nova): a chain from the hero, with a small nova at every hop.</summary>
public sealed class ChainNovaActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.CHAINNOVA)
{
    const float ChainDamageFactor = 1.15f;
    const int MostHops = 8;
    const float NovaDamageFactor = 1.75f;
    const float NovaSizeFactor = 0.7f;

    readonly Group<GameEntity> _chains = Chains.ReadyOf(contexts.game, SkillType.CHAINNOVA);

    protected override bool CanCast => Caster.HasTargetWithin();
    protected override bool StopsWithHero => true;

    protected override void CreateProjectiles() => Chains.Create(Spell.FromFirst(ChainDamageFactor), Caster.Source);

    protected override void Update()
    {
        foreach (var chain in _chains)
        {
            var nova = Spell.FromSecond(NovaDamageFactor).Without(SpellFigures.Speed | SpellFigures.LinkedEntity);
            foreach (var hop in Chains.DischargeToNearest(Caster, chain, Caster.CloseEnemies, MostHops))
            {
                var burst = nova.Burst(nova.Create(), hop);
                burst.ReplaceSize(nova.Size * NovaSizeFactor);
                burst.AddDelayedAction(ScaleOnceMade, Now + Clock.Delta);
            }
        }
    }

    /// <summary>Sizes what is seen and what hits alike, once both exist.</summary>
    static bool ScaleOnceMade(GameEntity nova)
    {
        if (!nova.hasPhysicsGO || !nova.hasVisual)
            return false;
        nova.Resize(nova.size.value);
        return true;
    }
}
