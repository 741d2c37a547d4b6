namespace Tarnwick.Game;

/// <summary>A skill that fires a number of volleys at an even beat. The shots outlive it.</summary>
public abstract class VolleyUpdateSystem(Contexts contexts, Matcher<GameEntity> kind, int volleys, float beatSeconds)
    : BossSkillUpdateSystem(contexts, kind)
{
    protected abstract void Fire(GameEntity boss);

    protected sealed override void Advance(GameEntity skill, GameEntity boss)
    {
        if (skill.count.value == volleys)
            Finish(skill, boss);
        else if (skill.PhaseHasLasted(beatSeconds, Now))
        {
            Fire(boss);
            boss.Animate("Volley");
            skill.BeginPhase(skill.count.value + 1, Now);
        }
    }
}
