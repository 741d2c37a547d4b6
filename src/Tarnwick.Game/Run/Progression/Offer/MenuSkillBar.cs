namespace Tarnwick.Game;

/// <summary>A plain row of the icons of the hero's spells, or of his passive skills.</summary>
public sealed class MenuSkillBar : UiBehaviour, IRunListener, IGameLevelListener
{
    public bool isActiveBar;
    public UiImage[] icons = [];

    int lastCount;

    public void Listen(Contexts contexts)
    {
        foreach (var skill in contexts.game.GetGroup(GameMatcher.Skill))
            skill.AddGameLevelListener(this);
    }

    public void OnLevel(GameEntity entity, int value)
    {
        if (value != 0 || entity.isActive != isActiveBar || lastCount == icons.Length)
            return;

        var slot = icons[lastCount++];
        (slot.Sprite, slot.Active) = (entity.Definition().icon, true);
    }
}
