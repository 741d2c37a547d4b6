namespace Tarnwick.Game;

/// <summary>Frost Shield: absorbs as much as its damage figure, and comes back a cooldown after it breaks.</summary>
public sealed class FrostShieldActivationSystem(Contexts contexts) : SpellSystem(contexts, SkillType.FROSTSHIELD)
{
    readonly Group<GameEntity> _projectiles = contexts.game.ProjectilesOf(SkillType.FROSTSHIELD);

    protected override bool CanCast => _projectiles.Count == 0;

    /// <summary>The projectile is only what is seen; the hero's own component does the absorbing.</summary>
    public static void SpawnShield(SpellPart part)
    {
        var shield = part.Without(SpellFigures.All).Create();
        shield.Place(part.Caster.Position, part.Visual, physics: null);
        part.Caster.Hero.ReplaceShield(part.Skill.damage.value);
    }

    /// <summary>The cooldown runs from the break.</summary>
    protected override void StartCooldown() { }

    protected override void CreateProjectiles()
    {
        SpawnShield(Spell.Part);
        Spell.Part.PlayCastSound();
    }
}

/// <summary>Shatters a spell's shield when a hit has gone through it, and starts the wait for the next.</summary>
public abstract class ShieldBreakSystem : ReactiveSystem<GameEntity>
{
    readonly Group<GameEntity> _projectiles;

    protected ShieldBreakSystem(Contexts contexts, SkillType type)
        : base(contexts.game)
    {
        Caster = new Caster(contexts);
        Spell = new Spell(Caster, type);
        _projectiles = Spell.Projectiles(GameMatcher.FrostShield);
    }

    protected Caster Caster { get; }
    protected Spell Spell { get; }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.OnRemoved(GameMatcher.Shield);

    protected override bool Filter(GameEntity entity) => !entity.hasShield;

    /// <summary>Whether any loss of the hero's shield starts the wait, even one that this spell's shield did not show.</summary>
    protected virtual bool WaitsFromAnyLoss => false;

    protected override void Execute(List<GameEntity> entities)
    {
        var shield = _projectiles.First;
        if (!Spell.IsOwned || (shield is null && !WaitsFromAnyLoss))
            return;
        Spell.Skill.ReplaceLastActiveTime(Caster.Now);
        if (shield is null)
            return;
        shield.ShowImpact(Caster.Hero);
        shield.gettingDestroyed = true;
        OnBroken();
    }

    protected virtual void OnBroken() { }
}

/// <summary>The plain shield breaks without consequence.</summary>
public sealed class FrostShieldBreakSystem(Contexts contexts) : ShieldBreakSystem(contexts, SkillType.FROSTSHIELD)
{
    protected override bool WaitsFromAnyLoss => true;
}
