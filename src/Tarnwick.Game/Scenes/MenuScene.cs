/*
 * Builds the menu around one MenuParts, which the layouts share and fill in turn. Compose passes
 * the panels to NavMenuLayout.Fill, lets Features add popups and set references on menu.Main and
 * menu.Nav, adds the toggler, and only then reads menu.Roots into the scene's list. Whatever joins
 * the menu must therefore do so before that last step.
 */
using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The scene between runs. A feature joins it through <see cref="Panels"/> or <see cref="Features"/>.</summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Compose()
    {
        var music = new SceneObject("Music")
        {
            Behaviours =
            [
                new SoundPlayer { Sound = Sound.Load("music/menu") },
                new AudioMuteListener { type = SwitchType.MUSIC },
            ],
        };
        var transition = LoadingLayout.Transition<UISceneTransitionManager>();
        transition.audioListener = music;
        var pools = new SceneObject("Pools") { Behaviours = [new PoolManager()] };

        var menu = new MenuParts();
        // Panels(menu) is an argument, so every panel is created before Fill begins; no panel's
        // layout can count on what Fill does.
        NavMenuLayout.Fill(menu, Panels(menu));
        Features(menu);
        MenuToggler.AddTo(menu);
        return [InterfaceServices(), pools, music, transition.Owner, .. menu.Roots];
    }

    /// <summary>From left to right, as in <see cref="MenuPanels"/>.</summary>
    static CustomPanel[] Panels(MenuParts menu) =>
        [
            StoreLayout.Create(menu),
            // The gear.
            InventoryPanelLayout.Create(),
            menu.Main,
            UpgradesPanelLayout.Create(),
            SettingsLayout.Create(menu),
        ];

    /// <summary>Each adds its popups and managers to the menu, and wires or adds its side button.</summary>
    static void Features(MenuParts menu)
    {
        menu.Main.rewardsPopup = menu.Add(RewardsPopupLayout.Create());
        menu.Nav.continuePopup = menu.Add(ContinuePopupLayout.Create(menu.Main));

        CelebrationLayout.AddTo(menu);
        menu.Add(TutorialLayout.Create());

        MetaChestLayout.Attach(menu);
        // Searched for under the navigation's owner instead of created here; includeInactive lets
        // it be found while it is hidden.
        menu.Nav.fusePopup = menu.Nav.Owner.GetInChildren<FusePopup>(includeInactive: true)!;

        StoreLayout.LinkHeader(menu.Nav);
        InboxLayout.AddTo(menu);

        StageRoadLayout.AddTo(menu);
        menu.Add(RewardRoadLayout.Create(menu.Main));
        menu.Nav.dailyLoginPopup = DailyLoginLayout.AddTo(menu);
        menu.Nav.dailyQuestPopup = DailyQuestsLayout.AddTo(menu);
        menu.Nav.nightGuardPopup = menu.Add(IdleEarningsLayout.NightGuard());
        // Takes the night guard popup as an argument, so the line above has to assign it first.
        menu.Main.idleEarningsPopup = menu.Add(IdleEarningsLayout.Watchtower(menu.Nav.nightGuardPopup));
        CommunityLayout.AddTo(menu);

        PromotionFeatures.AddTo(menu);
    }
}
