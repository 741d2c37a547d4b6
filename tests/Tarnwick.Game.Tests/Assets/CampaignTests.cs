/*
 * Reads the game's real settings and music instead of made-up data, so a change to the content can
 * fail these tests without any change to the code. The first test gathers the enemies of each
 * stage through Met, WithMinions and Names and compares them within and across stages. The second
 * follows the music setting from the menu into a run, finding each player by its sound through
 * Music.
 */
namespace Tarnwick.Game.Tests.Assets;

/// <summary>What the ten stages promise as a whole, which an edit to one of them could quietly break.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void The_waves_bring_every_kind_of_enemy_and_boss_skill_and_no_stage_repeats_another() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartRun();
            var settings = GameSettings.Load();
            var stages = settings.chapterData;
            Assert.Equal(Enumerable.Repeat(90, 10), stages.Select(stage => stage.chapterWaveData.Length));
            // Whoever a stage lists in its roster must turn up in its waves, be it only as a
            // minion.
            Assert.All(stages, stage => Assert.Empty(Names(stage.GetRoster()).Except(Names(Met(stage)))));
            // Names are sorted and free of repeats, so two stages with the same enemies in another
            // order count as the same.
            Assert.Distinct(stages.Select(stage => string.Join(' ', Names(Met(stage)))));
            Assert.Distinct(stages.Select(stage => stage.boss3.nameStr));

            // A stage pools its enemies by name, so two kinds of one stage never share one.
            EnemyDataSO[] visitors = [settings.swarmData, settings.megaBossData, settings.guardianData];
            // The visitors belong to no stage, so they are checked against each. The first
            // Distinct lets one enemy be listed twice; the second fails when two different ones
            // share a name.
            Assert.All(
                stages,
                stage =>
                    Assert.Distinct(
                        WithMinions(stage.GetRoster().Concat(visitors)).Distinct().Select(enemy => enemy.nameStr)
                    )
            );

            var met = stages.SelectMany(Met).ToList();
            var bosses = met.FindAll(enemy => enemy.type == EnemyType.BOSS);
            Assert.True(Names(bosses).Count() >= 12 && Names(met.Except(bosses)).Count() >= 30);
            Assert.Empty(Enum.GetValues<EnemyType>().Except([EnemyType.NONE]).Except(met.Select(enemy => enemy.type)));
            Assert.Empty(Enum.GetValues<EnemySkill>().Except(bosses.SelectMany(boss => boss.skills!)));

            // Stages are numbered from 0 here, and one without wall data gives null.
            var grounds = Enumerable
                .Range(0, stages.Length)
                .Select(stage => SaveLoadManager.instance.remoteWallConfigData.GetWallInfo(stage)?.StageWallType);
            // Null sorts first and the others follow in the order of the enum's values, so this
            // list has to keep that order.
            Assert.Equal(
                [null, StageWallType.VERTICAL, StageWallType.CLOSED, StageWallType.HORIZONTAL],
                grounds.Distinct().Order()
            );
        });

    [Fact]
    public void The_music_of_the_menu_and_of_the_run_obeys_its_switch() =>
        Isolated.Run(() =>
        {
            using var game = GameDriver.StartMenu();
            game.GoToPanel(MenuPanels.Settings);
            // Music that is switched off still plays, only muted, so switching it on need not
            // start it.
            Assert.True(Music("music/menu") is { IsPlaying: true, Muted: true });

            game.Press(Scenes.FindAll<CustomUISwitch>().First(toggle => toggle.switchType == SwitchType.MUSIC));
            game.Run(1);
            Assert.True(Music("music/menu") is { IsPlaying: true, Muted: false });

            MainPanel.instance.StartGame();
            game.UntilRunIsReady();
            Assert.Null(Music("music/menu"));
            Assert.True(Music("music/run") is { IsPlaying: true, Muted: false });

            SaveLoadManager.instance.settingsData.ToggleMusic(mute: true);
            Assert.True(Music("music/run")!.Muted);
        });

    /// <summary>
    /// Null when nothing plays the sound. Two players of the same sound make SingleOrDefault throw,
    /// so the tests also notice music that was started twice.
    /// </summary>
    static SoundPlayer? Music(string path) =>
        Scenes.FindAll<SoundPlayer>().SingleOrDefault(player => player.Sound == Sound.Load(path));

    static IEnumerable<EnemyDataSO> Met(ChapterData stage) =>
        WithMinions(stage.chapterWaveData.SelectMany(wave => wave.enemies.Concat(wave.elites)));

    /// <summary>
    /// Goes one step only: a minion's own minion is not followed. A minion shared by several
    /// enemies comes out once for each.
    /// </summary>
    static IEnumerable<EnemyDataSO> WithMinions(IEnumerable<EnemyDataSO> enemies) =>
        enemies.SelectMany(enemy => enemy.minionSo is { } minion ? new[] { enemy, minion } : [enemy]);

    static IEnumerable<string> Names(IEnumerable<EnemyDataSO> enemies) =>
        enemies.Select(enemy => enemy.nameStr).Distinct().Order();
}
