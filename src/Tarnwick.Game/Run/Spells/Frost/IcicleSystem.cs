namespace Tarnwick.Game;

/// <summary>A spell that drops icicles on random enemies near the hero.</summary>
public abstract class IcicleSystem(Contexts contexts, SkillType type) : SpellSystem(contexts, type)
{
    const float Stagger = 0.05f;

    readonly List<GameEntity> _unstruck = [];
    long _listedInFrame = -1;

    protected abstract SpellPart Icicle { get; }

    /// <summary>An evolution drops half as many as Icicle Rain would.</summary>
    int Count => (int)Icicle.Count / (Spell.Skill.isEvolveSkill ? 2 : 1);

    /// <summary>Whether the icicles of one frame fall on different enemies.</summary>
    protected virtual bool SpreadsOut => true;

    protected override bool CanCast => Caster.CloseEnemies.Count > 0;

    /// <summary>Each icicle carries its spell's name.</summary>
    protected override void CreateProjectiles() =>
        (Icicle with { Named = true }).CreateVolley(Math.Min(Count, Caster.CloseEnemies.Count), Stagger);

    protected override void Launch(GameEntity icicle)
    {
        if (_listedInFrame != Clock.FrameCount || !SpreadsOut)
            Caster.CloseEnemies.GetEntities(_unstruck);
        _listedInFrame = Clock.FrameCount;
        if (_unstruck.Count == 0)
            return;
        Icicle.Burst(icicle, _unstruck.TakeAny().position.value, silently: true);
        OnDropped(icicle);
    }

    protected virtual void OnDropped(GameEntity icicle) { }
}
