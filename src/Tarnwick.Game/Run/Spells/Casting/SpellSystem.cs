namespace Tarnwick.Game;

/// <summary>
/// A spell that casts itself. Each frame it casts if it can, launches the projectiles that have fallen due, and
/// updates those that are out. A spell overrides only the steps that make it what it is.
/// </summary>
public abstract class SpellSystem : IExecuteSystem
{
    readonly Group<GameEntity> _waiting;
    Func<GameEntity, bool>? _launchWhenDue;

    protected SpellSystem(Contexts contexts, SkillType type)
    {
        Caster = new Caster(contexts);
        Spell = new Spell(Caster, type);
        _waiting = Spell.Waiting();
    }

    protected Caster Caster { get; }
    protected Spell Spell { get; }
    protected GameContext Game => Caster.Game;
    protected float Now => Caster.Now;

    /// <summary>Seconds between casts. An evolution has none of its own, and by default takes its first parent's.</summary>
    protected virtual float Cooldown => (Spell.Skill.isEvolveSkill ? Spell.First : Spell.Skill).cooldown.value;

    protected virtual Multicast Multicast => Multicast.Usual;

    /// <summary>Whether the spell acts this frame: owned, and the hero alive.</summary>
    protected virtual bool IsActive => Spell.IsActive;

    protected virtual bool IsReady => Now >= Spell.Skill.lastActiveTime.value + Cooldown;

    /// <summary>What a cast needs besides being ready. Without it the spell stays ready.</summary>
    protected virtual bool CanCast => true;

    /// <summary>Whether what is already cast also stands still while the hero is dead.</summary>
    protected virtual bool StopsWithHero => false;

    /// <summary>
    /// Whether a projectile goes out in the very frame that it falls due, as one on a timer does. Otherwise it waits
    /// for the next, so that a volley's first leaves the frame after its cast.
    /// </summary>
    protected virtual bool IsTimed => false;

    /// <summary>Whether what is out is updated before what has fallen due is launched.</summary>
    protected virtual bool UpdatesFirst => false;

    public void Execute()
    {
        if (!IsActive)
        {
            if (StopsWithHero)
                return;
        }
        else
        {
            Prepare();
            if (IsReady && CanCast)
            {
                StartCooldown();
                CreateProjectiles();
            }
        }

        if (UpdatesFirst)
            Update();
        foreach (var projectile in _waiting)
        {
            var due = projectile.lastActiveTime.value;
            if (due < Now || (IsTimed && due == Now))
                Launch(projectile);
        }
        if (!UpdatesFirst)
            Update();
    }

    /// <summary>Called first in each frame in which the spell is owned, before it may cast.</summary>
    protected virtual void Prepare() { }

    protected virtual void StartCooldown() => Caster.RollMulticast(Spell.Skill, Cooldown, Multicast);

    protected abstract void CreateProjectiles();

    /// <summary>Called each frame for a projectile that is due, until it is placed.</summary>
    protected virtual void Launch(GameEntity projectile) { }

    /// <summary>
    /// Leaves a projectile to the run's delayed actions, which come after every spell has had its turn in the frame,
    /// to be launched from the time it is due.
    /// </summary>
    protected void LaunchLater(GameEntity projectile) =>
        projectile.AddDelayedAction(_launchWhenDue ??= LaunchWhenDue, projectile.lastActiveTime.value);

    /// <summary>Launches a projectile left to the delayed actions.</summary>
    /// <returns>False to be asked again in the next frame.</returns>
    protected virtual bool LaunchWhenDue(GameEntity projectile) => true;

    /// <summary>Steers what is out. Also called while the spell is not owned, unless it <see cref="StopsWithHero"/>.</summary>
    protected virtual void Update() { }
}
