/*
 * Plays one run from its first moments to defeat and a second one to a forced victory, and
 * pictures the screens met on the way. Much of what the pictures show is written straight into the
 * game's entities, such as skill levels, health, damage totals and the wave. The steps lean on
 * each other: ShowField leaves the hero invulnerable through the offers and the chest, and Walk
 * lifts that just before the fatal blow. Each Shot runs the game for its delay first, so the
 * delays choose the moment of an animation that is caught, and they add up from one Shot to the
 * next.
 */
namespace Tarnwick.Playtest;

/// <summary>The heads-up display and every screen that stops a run.</summary>
public sealed class RunScreens : ScreenTour
{
    protected override void Walk()
    {
        GameDriver.SkipFirstRun();
        Driver.EnterRun(
            new() { Stage = 1, Prepare = profile => profile.GainToken(ContextCategory.Reroll, TokenType.REROLL, 2) }
        );
        Learn(("Frostbolt", 4), ("Fireball", 5), ("LightningAura", 2), ("MaxHP", 1), ("HPRegen", 3));
        ShowField();
        ShowOffers();
        ShowChest();

        Driver.Press(Driver.Hud.pauseButtonGo);
        Shot("pause");
        Driver.PressLabel("ui_resume");
        Shot("resume");
        Resume();

        // The totals go in before the hero dies, so that they are in place when the damage details
        // open.
        foreach (var (name, damage) in ((string, float)[])[("Fireball", 48_200), ("LightningAura", 19_500)])
            SkillEntities.Find(Driver.World, name)!.ReplaceTotalDamageDone(damage);
        // ShowField's invulnerability has to go first, or the blow would not land. Twice the
        // maximum is well above the health left: with a maximum of 100, 200 damage meets the 70
        // that ShowField set.
        Driver.Hero.RemoveInvulnerable();
        Driver.Hero.Hurt(2 * Driver.Hero.maxHealth.value);
        Driver.Until(() => Driver.Hud.reviveUI.popup.isOpen);
        Shot("revive", after: 2);
        Driver.PressLabel("ui_giveUp");
        // Delays run on from the last picture: this one falls 0.68 seconds after giving up, and
        // the next 2.68 seconds after.
        Shot("unrolling", after: 0.68f);
        Shot("defeat", after: 2);
        Driver.Press(Driver.Hud.endGameUI.detailsButton);
        Shot("damage", after: 3.5f);

        Driver.Press(Driver.Hud.endGameUI.continueButton);
        Driver.EnterRun();
        Driver.LandBoss("treant", EnemySkill.CHARGE);
        Shot("boss");
        // The run is won by writing its state, not by beating the boss. The wave is set before the
        // game is declared over, so the ending finds it in place.
        Driver.RunState.ReplaceWave(89);
        Driver.RunState.ReplaceGameOver(true, false);
        Shot("victory", after: 2.4f);
    }

    /// <summary>
    /// Find's result is used unchecked, so a name that the world lacks ends the tour with an
    /// exception.
    /// </summary>
    void Learn(params (string Name, int Level)[] skills)
    {
        foreach (var (name, level) in skills)
            SkillEntities.Find(Driver.World, name)!.ReplaceLevel(level);
        Driver.Step();
    }

    void Resume()
    {
        Driver.Walk(Vec2.Up, 0.1f);
        Driver.Run(0.6f);
    }

    void ShowField()
    {
        Driver.Hud.ShowAlert(AlertKind.Boss);
        Driver.Run(2.6f);
        Driver.Collect(PowerupKind.DoubleDamage);
        Driver.Collect(PowerupKind.Gold);
        Driver.Hero.ReplaceXpAmount(62);
        Driver.Hero.ReplaceHealth(Driver.Hero.maxHealth.value * 0.7f);

        var ogre = Driver.SpawnEnemy(
            "ogre",
            new Vec2(7, -9),
            healthMultiplier: 20,
            configure: elite => elite.isElite = true
        );
        Driver.SpawnEnemy("bat", new Vec2(-24, -18), configure: leader => leader.isSwarmLeader = true);
        // Three bare entities at different distances give the tracking something to point at; the
        // first is marked as a chest.
        foreach (
            var (position, isChest) in ((Vec3, bool)[])[(new(40, -6), true), (new(-26, 4), false), (new(2, 60), false)]
        )
        {
            var target = Driver.World.CreateEntity();
            target.AddPosition(position);
            (target.isChest, target.gettingTracked) = (isChest, true);
        }

        Shot("hud", after: 0.9f);
        Driver.Hud.CloseAlert();
        // The ogre is still alive, so it is moved far off and the hero protected, and neither can
        // spoil the screens that follow.
        Driver.Teleport(ogre, new Vec2(0, -400));
        Driver.Hero.ReplaceInvulnerable(Driver.RunState.time.value, 60);
    }

    void ShowOffers()
    {
        Driver.GainLevels(2);
        // Set while the offer is still closed, since the wait below lasts until it opens.
        Driver.Offer.lastShownSkills =
        [
            .. ((string[])["Frostbolt", "FrostOrbs", "MaxHP"]).Select(name => SkillEntities.Find(Driver.World, name)!),
        ];
        Driver.Until(() => Driver.Offer.isOpen);
        Shot("level-up", after: 1.3f);

        Driver.Press(Driver.Offer.offeredSkillUis[0].infoButton);
        Shot("evolve-tip", after: 1.9f);
        Shot("evolve-tip-result", after: 3.6f);
        Driver.Click(Screen.Size / 2);

        Driver.PickCard();
        Shot("evolution", after: 1.6f);
        Driver.PickCard();
        Resume();
    }

    void ShowChest()
    {
        var machine = Driver.Hud.slotMachineUI;
        Driver.ReceiveChest(atLeastTwoSkills: true);
        Shot("chest", after: 1);
        // One button serves twice: this press starts the spin, pictured after 2.2 and 6.7 seconds,
        // and the later press leaves the prizes.
        Driver.Press(machine.button);
        Shot("chest-spin", after: 2.2f);
        Shot("chest-prizes", after: 4.5f);
        Driver.Press(machine.button);
        Driver.Run(0.3f);
        Resume();
    }
}
