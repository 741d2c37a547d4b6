namespace Tarnwick.Game;

/// <summary>Steps one kind of running boss skill, and clears up after a boss that dies in the middle of it.</summary>
public abstract class BossSkillUpdateSystem(Contexts contexts, Matcher<GameEntity> kind) : IExecuteSystem
{
    readonly GameStateContext _state = contexts.gameState;
    readonly Group<GameEntity> _running = contexts.game.GetGroup(
        GameMatcher.AllOf(kind, GameMatcher.Count, GameMatcher.StartTime, GameMatcher.LinkedEntity)
    );
    readonly Group<GameEntity> _hazards = contexts.game.GetGroup(
        GameMatcher.AllOf(kind, GameMatcher.Projectile, GameMatcher.LinkedEntity).NoneOf(GameMatcher.Destroyed)
    );
    readonly List<GameEntity> _own = [];

    protected GameContext Game { get; } = contexts.game;
    protected float Now => _state.time.value;

    public void Execute()
    {
        foreach (var skill in _running)
        {
            if (Game.GetLinked(skill) is { gettingDestroyed: false } boss)
                Advance(skill, boss);
            else
            {
                Stop(skill);
                skill.gettingDestroyed = true;
            }
        }
    }

    protected abstract void Advance(GameEntity skill, GameEntity boss);

    /// <summary>What lasts as long as the skill and ends with it: the boss's own laser, not another boss's.</summary>
    protected virtual List<GameEntity> HazardsOf(GameEntity skill)
    {
        _own.Clear();
        foreach (var hazard in _hazards)
        {
            if (hazard.linkedEntity.id == skill.linkedEntity.id)
                _own.Add(hazard);
        }
        return _own;
    }

    /// <summary>Every member of a group that is already built, whichever boss made it.</summary>
    protected List<GameEntity> All(Group<GameEntity> live)
    {
        _own.Clear();
        foreach (var hazard in live)
            _own.Add(hazard);
        return _own;
    }

    /// <summary>Ends the skill and has the boss walk on.</summary>
    protected void Finish(GameEntity skill, GameEntity boss)
    {
        boss.SetPace(EnemyData.SpeedScale);
        boss.Animate("Idle");
        HandBack(skill, boss);
    }

    /// <summary>Ends the skill, so that the wait for the next one begins.</summary>
    protected void HandBack(GameEntity skill, GameEntity boss)
    {
        Stop(skill);
        boss.isReady = true;
    }

    void Stop(GameEntity skill)
    {
        foreach (var hazard in HazardsOf(skill))
            hazard.gettingDestroyed = true;
        skill.ReleaseMarker();
        skill.RemoveStartTime();
    }
}
