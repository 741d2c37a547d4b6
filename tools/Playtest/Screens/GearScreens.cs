/*
 * Tours the meta chest, the inventory, the fuse screen and the talent tree in one menu session.
 * Enrich prepares the profile before the menu opens, and WalkInventory then hands out the gear.
 * WalkFusing picks from that same gear, so the order of the walks matters.
 */
using static Tarnwick.Playtest.GameDriver;

namespace Tarnwick.Playtest;

/// <summary>The meta chest, the character panel and its popups, fusing, and the talent tree.</summary>
public sealed class GearScreens : ScreenTour
{
    static PlayerData Player => PlayerData.Current;

    protected override void Walk()
    {
        Driver.EnterMenu(new() { Prepare = Enrich });
        Driver.Press(MainPanel.instance.metaChestGo.button);
        Shot("meta-chest");
        Driver.OpenInventory();
        Shot("empty");
        WalkInventory();
        WalkFusing();
        WalkTalents();
    }

    /// <summary>
    /// Passed as Prepare to EnterMenu, so the gold that pays for later upgrades is there from the
    /// start.
    /// </summary>
    static void Enrich(PlayerData profile)
    {
        (profile.gold, profile.level, profile.unflowedLevel) = (48_600, 3, 3);
        var chest = SaveLoadManager.instance.metaChestData;
        (chest.unlocked, chest.progress) = (true, 38);
        chest.FlowComplete();
    }

    void WalkInventory()
    {
        GiveGear(ItemSlot.Weapon, ItemRarity.Rare, level: 8, equipped: true);
        GiveGear(ItemSlot.Chest, ItemRarity.Uncommon, level: 3, archetype: 1, equipped: true);
        GiveGear(ItemSlot.Ring, ItemRarity.Artifact, level: 12, archetype: 3, equipped: true);
        // These two stay unequipped and are kept in variables, because their tiles are pressed
        // further down: one to level up and equip, the other to salvage.
        var better = GiveGear(ItemSlot.Weapon, ItemRarity.Epic, level: 5, archetype: 1);
        var worse = GiveGear(ItemSlot.Ring, level: 6);
        foreach (var slot in (ItemSlot[])[ItemSlot.Boot, ItemSlot.Glove, ItemSlot.Amulet])
        {
            Player.GainMaterial(slot, 14);
            // Three pieces alike in slot, rarity and archetype give the fuse screen something to
            // merge; only their levels differ, 1 to 3. The rarity is the slot's distance from
            // Glove in the enum, so gloves get rarity 0.
            for (var piece = 0; piece < 3; piece++)
                GiveGear(slot, (ItemRarity)(slot - ItemSlot.Glove), level: 1 + piece, archetype: 2);
        }
        Player.GainMaterial(ItemSlot.Weapon, 40);
        Shot("character");
        Driver.TurnWheel(Screen.Size / 2, -5);
        Shot("blueprints");
        // Scrolls back by the same five notches, so that the item tiles are in view again for the
        // presses below.
        Driver.TurnWheel(Screen.Size / 2, 5);
        Driver.Run(0.6f);

        Driver.Press(better.uiItem!);
        Shot("item");
        Driver.Press(Driver.Inventory.levelUpButton);
        Shot("level-up", after: 0.5f);
        Driver.PressAndSettle(Driver.Inventory.equipButton);
        Driver.Run(0.5f);
        Driver.Press(worse.uiItem!);
        Shot("item-spare");
        Driver.Press(Driver.Inventory.animatedSalvageButton);
        Shot("salvage");
        Driver.PressAndSettle(Driver.Inventory.confirmSalvageButton);
        Driver.UntilMenuIsIdle();
    }

    void WalkFusing()
    {
        var fusing = Driver.Fusing;
        Driver.OpenFuseScreen();
        Driver.Press(fusing.filterToggle);
        Shot("fuse-filter");
        // The child is looked up afresh on each pass, after the previous press has settled, so a
        // grid that reorders itself is still read correctly.
        for (var pick = 0; pick < GearMerge.PiecesPerFuse; pick++)
            Driver.PressAndSettle((UiRect)fusing.gridRt.Children[pick]);
        Shot("fuse");
        Driver.Press(fusing.mergeButton);
        Shot("fusing", after: 1.3f);
        Shot("fused", after: 6);
        Driver.LeaveFusePopup();

        Driver.Press(fusing.mergeAllButton);
        Shot("merging", after: 0.95f);
        Shot("merged", after: 2.5f);
        // A click on the middle of the screen moves past the merge result before the back button
        // is pressed.
        Driver.Click(Screen.Size / 2);
        Driver.PressAndSettle(fusing.backButton);
    }

    void WalkTalents()
    {
        Driver.GoToPanel(MenuPanels.Upgrades);
        Driver.Run(0.5f);
        var talents = Driver.Talents.talentGroups[0].talentCgs;
        // Selecting a talent brings up the tooltip whose button acts on it, so the two presses go
        // in pairs. The fifth talent below is only selected, which leaves its tooltip open for the
        // shot.
        foreach (var talent in talents[..4])
        {
            Driver.PressAndSettle(talent);
            Driver.PressAndSettle(Driver.Talents.tooltipButton);
        }
        Driver.Press(talents[4]);
        Shot("talents");
        Driver.Press(talents[TalentGroupData.MajorSlot]);
        Shot("major-talent");
        Driver.TurnWheel(Screen.Size / 2, 9);
        Shot("talents-ahead");
    }
}
