namespace Tarnwick.Playtest;

// Brings up the screens that stop a run, and answers them as a player does.
public sealed partial class GameDriver
{
    public InGameUIManager Hud => InGameUIManager.instance;
    public OfferedSkills Offer => OfferedSkills.instance;

    public void GainLevels(int levels = 1) =>
        Hero.ReplaceXpAmount(Hero.xpAmount.value + levels * LevelUpSystem.XpPerLevel);

    /// <summary>Takes a card as soon as it can be taken, and plays until its set has gone.</summary>
    public GameEntity PickCard(int index = 0)
    {
        var card = Offer.offeredSkillUis[index];
        PressWhenReady(card.icon);
        var skill = card.gameEntity;
        Until(() => !Offer.isOpen || Offer.lastShownSkills.Count > 0);
        return skill;
    }

    /// <summary>A chest that reaches the hero with the next frame.</summary>
    public void ReceiveChest(bool atLeastTwoSkills = false)
    {
        var chest = World.CreateEntityWithId();
        (chest.isChest, chest.isMin2SkillChest, chest.gettingDestroyed) = (true, atLeastTwoSkills, true);
    }

    /// <summary>Spins, skips and closes the lucky chest.</summary>
    public void PlayChest()
    {
        var machine = Hud.slotMachineUI;
        for (var tap = 0; tap < 3; tap++)
            PressWhenReady(machine.button);
        Until(() => machine.mainGroup.Alpha == 0);
    }
}
