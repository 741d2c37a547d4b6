/*
 * Fills slots in the order that skills are first learned, then rearranges them as spells evolve.
 * Slots below twice evolveCount belong to finished evolutions, and lastCount marks the next free
 * one. Array order and screen order must stay the same, which Exchange sees to.
 */
namespace Tarnwick.Game;

/// <summary>The hero's spells or passive skills with their levels. Evolutions gather at the front, each over two slots.</summary>
public sealed class PauseSkillBar : UiBehaviour, IRunListener, IGameLevelListener, IAnyEvolvedListener
{
    public bool isActiveBar;
    public PauseSkillBarItem[] items = [];

    int lastCount;
    int evolveCount;

    public void Listen(Contexts contexts)
    {
        foreach (var skill in contexts.game.GetGroup(GameMatcher.Skill))
            skill.AddGameLevelListener(this);
        // Only the spell bar listens for evolutions, so both parents are looked up among spells.
        if (isActiveBar)
            contexts.game.CreateEntity().AddAnyEvolvedListener(this);
    }

    public void OnLevel(GameEntity entity, int value)
    {
        if (entity.isActive != isActiveBar)
            return;

        // A known skill updates its own slot; a new one takes the next free slot, or is ignored if
        // the bar is full.
        var index = GetEntityIndexInItems(entity.id.value);
        if (index < 0 && lastCount < items.Length)
            index = lastCount++;
        if (index >= 0)
            items[index].SetSkillInfo(entity, value);
    }

    public void OnAnyEvolved(GameEntity entity)
    {
        if (!entity.isEvolveSkill || !ShiftItems(entity))
            return;

        items[2 * evolveCount].SetEvolved(entity.Definition().icon);
        items[2 * evolveCount + 1].Owner.Active = false;
        evolveCount++;
    }

    public int GetEntityIndexInItems(int id) => Array.FindIndex(items, item => item.entityId == id);

    /// <summary>Brings the two parents to the next pair of slots; false if the bar does not show both.</summary>
    bool ShiftItems(GameEntity evolveEntity)
    {
        var links = evolveEntity.evolveLinks.value;
        var pair = 2 * evolveCount;
        // One test covers two cases: a parent that is missing gives -1, and one already used by an
        // evolution lies before the pair.
        if (GetEntityIndexInItems(links.x) < pair || GetEntityIndexInItems(links.y) < pair)
            return false;

        Exchange(pair, GetEntityIndexInItems(links.x));
        // Looked up again because the first exchange may have moved this parent: with the pair at
        // 2, x at 5 and y at 2, y is now at 5.
        Exchange(pair + 1, GetEntityIndexInItems(links.y));
        return true;
    }

    void Exchange(int a, int b)
    {
        var (first, second) = (items[a].Widget, items[b].Widget);
        (first.AnchoredPosition, second.AnchoredPosition) = (second.AnchoredPosition, first.AnchoredPosition);
        (items[a], items[b]) = (items[b], items[a]);
    }
}
