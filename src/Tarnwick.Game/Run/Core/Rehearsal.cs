namespace Tarnwick.Game;

/// <summary>
/// Plays a throwaway run of the stage for a few seconds behind the loading cover, so that the runtime has met the code
/// of play's first seconds, and counted the calls of its hottest methods, before the real run begins: left to play, the
/// 1,400 to 1,600 methods first run there were set to be counted in one batch, with the hundreds that had reached their
/// count meanwhile, under a lock that held up a frame of the first minute by several milliseconds. The run is built and
/// left by the same code as any other, unseen, with nothing that leaves the process: no save, no snapshot, no sound, no
/// ad, no change to the profile. It plays in a world of its own, which starts where the menu's stands and is dropped
/// after it, while the menu's stands still.
/// </summary>
public static class Rehearsal
{
    /// <summary>
    /// An unseen frame counts as one at the host's full rate, which the game sets to its own frame rate; scaled by
    /// this, it is the longest that the world's clock allows, so that play's first seconds take the fewest frames.
    /// </summary>
    const float Speed = Clock.MaxDelta * TarnwickGame.FrameRate;

    // Frames of play, and when in them the hero meets what play's first seconds bring. The first level-up's offer is
    // seen through, within a limit.
    const int Frames = 40;
    const int MostFrames = 240;
    const int CountedFrames = 60;
    const int LearnFrame = 2;
    const int GemsFrame = 4;
    const int PickupFrame = 12;
    const int SaveFrame = 30;
    const int Gems = 12;

    /// <summary>Enough for the first level-up, whatever the profile.</summary>
    const float GemXp = LevelUpSystem.XpPerLevel / 10;
    const int Crowd = 12;
    const float CrowdDistance = 4;

    /// <summary>Off for a caller that must compare runs with and without it.</summary>
    public static bool Enabled { get; set; } = true;

    static World? _played;

    /// <summary>For a watcher outside the game: the world that plays is the throwaway one.</summary>
    public static bool Running => _played is { } played && World.Current == played;

    /// <summary>Where the rehearsal's hero is steered, as the keys would steer him.</summary>
    static Vec2 Heading { get; set; }

    /// <summary>
    /// Plays the rehearsal while the menu stands still under the cover; whatever goes wrong in it, the real run still
    /// loads after it.
    /// </summary>
    public static async Task Play()
    {
        if (!Enabled || SaveLoadManager.IsTutorialActive())
            return;
        // The stage that will be played: a resumed run's own, which need not be the one that the menu shows.
        var stage = RunOrigin.Stage;
        // A stage that is still to be fetched is left to the real load, which knows how to wait for it.
        if (AssetBundleService.IsBundleRequiresDownload(AssetBundleService.StageBundleName(stage)))
            return;
        // The menu's scene is not in the rehearsal's world: its behaviours, tweens and screens stand still with its
        // own, and so do its routines' waits on its world's time.
        await PlayAside(stage);
    }

    static async Task PlayAside(int stage)
    {
        // Unseen and unheard; nothing of it is logged as play, but its failures: no info or warning line of anyone's,
        // the services' outside it included, is logged while it plays.
        var world = World
            .Current.Branch(unseen: true, hushed: true, quietest: LogSeverity.Error)
            .Handing(Outside.Silent(() => Heading))
            // A fresh snapshot of its own, so that nothing of it is kept. A resumed run's restore is not rehearsed: a
            // run restored where it was left may end within the rehearsal, and its end pays out to the profile.
            .Handing(new SaveLoadManager.OwnSnapshot())
            .Handing(new RunOrigin.Fresh(stage))
            // It counts the menu's popups, and a screen that it leaves open as its run goes stays its own.
            .Handing(new CustomPopup.Tally(CustomPopup.count));
        var entered = false;
        CallCounting? counting = null;
        try
        {
            world.Enter();
            entered = true;
            counting = CallCounting.Listen();
            _played = world;
            var load = Scenes.Load(SceneNames.Run);
            await Wait.Until(() => load.IsDone);
            await Wait.NextFrame();
            if (await GameController.instance.Load(null))
            {
                await PlayFrames(GameController.instance);
                // Counted from now on, play's hottest methods reach their count here rather than in the first seconds
                // of play, where the runtime promoted some 900 of them at once behind a lock.
                counting.Settle();
                await PlayOn(GameController.instance);
            }
        }
        catch (Exception error)
        {
            Log.Error($"The run's rehearsal failed: {error}");
        }
        finally
        {
            try
            {
                await Leave(entered);
            }
            catch (Exception error)
            {
                // Left on, the switches would keep the cover up and the game silent for good.
                Log.Error($"The run's rehearsal could not be left: {error}");
            }
            (_played, Heading) = (null, Vec2.Zero);
            try
            {
                if (entered)
                    world.Drop();
            }
            finally
            {
                counting?.Dispose();
            }
        }
    }

    static async Task PlayFrames(GameController run)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        game.isGameStart = true;
        InGameUIManager.instance.FinalizeStart();
        var hero = game.playerEntity;
        hero.ReplaceInvulnerable(0, float.MaxValue);
        var picked = false;
        for (var frame = 0; frame < MostFrames && (frame < Frames || !picked || run.paused); frame++)
        {
            Clock.Scale = run.paused ? 0 : Speed;
            Heading = Vec2.FromAngle(frame * 9f);
            // Once the game's start has equipped the hero: every spell he may be offered, and a crowd within reach.
            if (frame == LearnFrame)
            {
                LearnEverySpell(game);
                Surround(contexts, hero.position.value);
            }
            if (frame == GemsFrame)
                DropGems(game, hero.position.value);
            if (frame == PickupFrame)
            {
                game.CreatePowerup(PowerupKind.Magnet, hero.position.value);
                game.CreatePowerup(PowerupKind.Gold, hero.position.value + new Vec3(1, 0));
            }
            if (frame == SaveFrame)
                SaveLoadManager.instance.gameStateData.SaveNew(game, contexts.gameState);
            if (
                OfferedSkills.instance is { isOpen: true, lastShownSkills.Count: > 0, inputBlocker.Active: false } offer
            )
            {
                offer.offeredSkillUis[0].SkillSelect();
                picked = true;
            }
            await Wait.NextFrame();
        }
    }

    static async Task PlayOn(GameController run)
    {
        for (var frame = 0; frame < CountedFrames; frame++)
        {
            Clock.Scale = run.paused ? 0 : Speed;
            Heading = Vec2.FromAngle(frame * 9f);
            if (
                OfferedSkills.instance is { isOpen: true, lastShownSkills.Count: > 0, inputBlocker.Active: false } offer
            )
                offer.offeredSkillUis[0].SkillSelect();
            await Wait.NextFrame();
        }
    }

    static void LearnEverySpell(GameContext game)
    {
        // Through a group that play keeps anyway: one of its own would stay, and hear of every skill, for good.
        foreach (
            var skill in game.GetGroup(GameMatcher.Skill)
                .Where(skill => !skill.hasLevel && !skill.isEvolveSkill)
                .ToList()
        )
            skill.AddLevel(0);
    }

    static void Surround(Contexts contexts, Vec3 at)
    {
        if (contexts.CurrentChapter().t1Enemy is not { } kind)
            return;
        for (var i = 0; i < Crowd; i++)
        {
            var offset = Vec2.FromAngle(i * 360f / Crowd) * CrowdDistance;
            var enemy = contexts.game.RequestEnemy(kind.GetData(), 1, 1);
            enemy.AddInitialPosition(at + new Vec3(offset.x, offset.y, 0));
            enemy.isSavable = true;
        }
    }

    static void DropGems(GameContext game, Vec3 at)
    {
        for (var i = 0; i < Gems; i++)
        {
            var gem = game.CreateEntity();
            gem.isXp = true;
            gem.AddXpAmount(GemXp);
            gem.AddSize(1);
            var offset = Vec2.FromAngle(i * 30f);
            gem.Place(at + new Vec3(offset.x, offset.y, 0), "XP1", PhysicsTemplates.Xp);
        }
    }

    /// <summary>
    /// Leaves the run as the way back to the menu does. Its scene would go with its world, but it goes a frame ahead, as
    /// the menu's way lets it, and that frame stays the rehearsal's. The bundles that it opened and the contexts that it
    /// filled are its world's too, so the real load opens its own afresh.
    /// </summary>
    static async Task Leave(bool entered)
    {
        if (entered)
            await Scenes.UnloadAll();
    }
}
