namespace Tarnwick.Game;

/// <summary>Hands the HUD's slots to the hero's skills, in the order in which he learns them.</summary>
public sealed class SkillBars : UiBehaviour, IRunListener, IGameLevelListener
{
    public readonly List<SkillBarUI> activeSkillBarUis = [];
    public readonly List<SkillBarUI> passiveSkillBarUis = [];

    readonly Dictionary<GameEntity, SkillBarUI> dict = [];
    int activeSkillCount;
    int passiveSkillCount;

    public void Listen(Contexts contexts)
    {
        foreach (var skill in contexts.game.GetGroup(GameMatcher.Skill))
            skill.AddGameLevelListener(this);
    }

    public void OnLevel(GameEntity entity, int value)
    {
        if (dict.ContainsKey(entity))
            return;

        // Only the debug pages can teach more skills than there are slots.
        var slot = entity.isActive
            ? activeSkillBarUis.ElementAtOrDefault(activeSkillCount++)
            : passiveSkillBarUis.ElementAtOrDefault(passiveSkillCount++);
        if (slot is null)
            return;

        slot.SetValues(entity.Definition().icon, entity);
        dict[entity] = slot;
    }
}
