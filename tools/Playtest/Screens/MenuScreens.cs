/*
 * Shows the start panel on each island, then a crowded button column, tokens, rewards, the
 * continue popup and the settings, all in one menu session. Enrich fills the profile beforehand
 * and Haul supplies the rewards. Each step clears its popups or added buttons away before the next
 * one presses something.
 */
namespace Tarnwick.Playtest;

/// <summary>The start panel on every island, the settings, and the menu's own popups.</summary>
public sealed class MenuScreens : ScreenTour
{
    protected override void Walk()
    {
        Driver.EnterMenu(new() { Stage = 1, Prepare = Enrich });
        var main = MainPanel.instance;
        Shot("start");
        // Runs over the configured islands, so their number is not fixed here. Names count from
        // one with two digits: chapter 0 becomes island-01.
        for (var chapter = 0; chapter < main.stageUiManager.settings.Length; chapter++)
        {
            main.stageUiManager.UpdateChapter(chapter, updateSea: true);
            Shot($"island-{chapter + 1:00}", after: 2);
        }
        // The loop leaves the last island on show, so the panel is brought back to its own
        // chapter.
        main.UpdateChapterVisual();

        ShowCrowdedColumn(main);
        var tokens = Scenes.Find<TokenInventory>()!;
        Driver.Press(tokens.button);
        Driver.Run(0.3f);
        Driver.Press(tokens.uiItems[0].button!);
        Shot("tokens");
        tokens.CloseAll();

        main.rewardsPopup.Open(Haul());
        Shot("rewards", after: 2.5f);
        Driver.Click(Screen.Size / 2);
        Shot("flight", after: 0.45f);
        // The rewards are still flying after the shot, so the menu must come to rest before
        // another popup opens.
        Driver.UntilMenuIsIdle();

        Driver.Menu.continuePopup.Open();
        Shot("continue");
        Driver.Menu.continuePopup.Close();
        Driver.GoToPanel(MenuPanels.Settings);
        Shot("settings");
        Driver.Press(Scenes.Find<SettingsPanel>()!.languageText);
        Shot("languages");
    }

    /// <summary>
    /// Adds seven extra buttons to the right-hand group to test its layout, and destroys them after
    /// the shot so that later screens show the usual column.
    /// </summary>
    void ShowCrowdedColumn(MainPanel main)
    {
        var buttons = Enumerable
            .Range(0, 7)
            .Select(_ => SideButtonLayout.Create(MenuArt.PiggyBank, "ui_menu_gift"))
            .ToList();
        buttons.ForEach(button => button.ShowTimeLeft(80_000));
        main.rightGroup.With(buttons);
        Shot("crowded");
        buttons.ForEach(button => button.Owner.Destroy());
    }

    /// <summary>
    /// Runs as the Prepare step of EnterMenu. It changes the given profile and also the meta chest
    /// record, which lives in the save manager.
    /// </summary>
    static void Enrich(PlayerData profile)
    {
        (profile.gold, profile.gem, profile.xp) = (12_480, 365, 40);
        profile.UpdateStageProgress(1, 42);
        profile.GainKey(ContextCategory.Null, new ItemKey());
        SaveLoadManager.instance.metaChestData.Unlock();
    }

    /// <summary>
    /// Mixes currencies, a key, a token, materials, gear and a skill, with hidden variants marked
    /// by questionMark, so that one popup shows how each is drawn.
    /// </summary>
    static List<Item> Haul() =>
        [
            new Currency(ItemType.Gold, 2500),
            new Currency(ItemType.Gem, 60),
            new Currency(ItemType.Energy, 10),
            new ItemKey { amount = 2 },
            new Token { subType = TokenType.REROLL },
            new ItemMaterial { slot = ItemSlot.Ring, amount = 12 },
            new ItemMaterial { questionMark = true, amount = 5 },
            new Gear { rarity = ItemRarity.Epic },
            new Gear
            {
                rarity = ItemRarity.Rare,
                questionMark = true,
                hideType = HideType.HIDESLOT,
            },
            new ItemSkill(SkillType.FIREBALL, isEvolved: false, isActive: true),
        ];
}
