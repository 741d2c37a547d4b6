/*
 * Acts on the live run through its entities: the hero, the enemies, the camera, drops and spells.
 * Killing only marks an entity or sets the hero's health to 0, and the run's systems do the rest.
 * World, RunState and Hero look up the shared contexts at each use. LevelUp takes a spell along
 * its whole path, teaching it, raising it or handing it to Evolve, which finishes after a delay.
 */
namespace Tarnwick.Game;

// The hero, the spells and the field.
public sealed partial class GameDebugOptions
{
    const string GameCategory = "Game";
    const string PlayerCategory = "Game/Player";
    const string SkillsCategory = "Game/Skills";
    const string EncountersCategory = "Game/Encounters";

    /// <summary>
    /// Levels are stored from 0, so this is a spell's sixth and last.
    /// </summary>
    const int TopLevel = 5;
    const float EvolveDelay = 1;
    const float HalfViewHeight = 20;
    const float AtCameraDistance = 30;

    [Option(DebugCategory, Needs.Run)]
    public bool DisableLevelingUp
    {
        // Gives the value last entered here, not the hero's own flag.
        get;
        set => Hero.isLevelupBlocked = field = value;
    }

    /// <summary>The spell that <see cref="LevelUp"/> raises.</summary>
    [Option(SkillsCategory)]
    public SkillType LevelUpSkill { get; set; }

    static GameContext World => Contexts.sharedInstance.game;
    static GameStateContext RunState => Contexts.sharedInstance.gameState;
    static GameEntity Hero => World.playerEntity;

    [Option(DebugCategory, Needs.Run)]
    public void KillAllEnemies()
    {
        // The group asks only for Enemy, so setting this mark takes nothing out of it during the
        // loop.
        foreach (var enemy in World.GetGroup(GameMatcher.Enemy))
            enemy.gettingDestroyed = true;
    }

    [Option(DebugCategory, Needs.Run)]
    public void MakePlayerInvincible()
    {
        // The maximum goes up first, so that the new health does not exceed it.
        Hero.ReplaceMaxHealth(float.MaxValue);
        Hero.ReplaceHealth(float.MaxValue);
    }

    /// <summary>Applies the camera's settings again, after they were overridden.</summary>
    [Option("Game/Camera", Needs.Run)]
    public void UpdateCamera()
    {
        var (settings, camera) = (VeskaFramework.Settings, World.cameraEntity);
        camera.ReplaceOffset(camera.offset.value.WithZ(-settings.CameraDistance));
        camera.view.gameObject.Parent!.Rotation = Quat.Euler(settings.CameraAngle, 0, 0);

        // Unlike the camera's own set-up, no spawn-radius floor: the bounds are exactly what the view covers.
        var halfHeight = (camera.additionalBound.amount + HalfViewHeight) * settings.CameraDistance / AtCameraDistance;
        // With no additional bound, a camera distance of 30 gives a half height of 20, and 45
        // gives 30. On a screen of 1080 by 1920 the latter makes a half width of 16.875.
        // Multiplying by the width before dividing by the height keeps the fraction, which
        // dividing two whole numbers would lose.
        RunState.ReplaceScreenBounds(halfHeight * Screen.Width / Screen.Height, halfHeight);
    }

    [Option(EncountersCategory, Needs.Run)]
    public void DropMap()
    {
        var map = World.CreateEntity();
        map.isEventMap = map.gettingTracked = true;
        map.Place(Hero.position.value + new Vec3(0, 8, 0), "Map", PhysicsTemplates.Powerup);
    }

    [Option(GameCategory, Needs.Run)]
    public void DropChest()
    {
        var chest = World.CreateEntity();
        chest.isChest = chest.gettingTracked = true;
        chest.AddStartTime(RunState.time.value);
        chest.Place(Hero.position.value + new Vec3(20, 0, 0), ChestSpawnSystem.Look, PhysicsTemplates.Chest);
    }

    [Option(PlayerCategory, Needs.Run)]
    public void KillBoss()
    {
        // Bosses that are already destroyed are passed over, so the option is refused when only
        // those are left. If several are alive, one call marks just the first.
        var living = GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.Boss).NoneOf(GameMatcher.Destroyed);
        var boss = World.GetGroup(living).First ?? throw new OptionRefusedException("No boss is on the field.");
        boss.gettingDestroyed = true;
    }

    [Option(PlayerCategory, Needs.Run)]
    public void LevelUpPlayer() => Hero.ReplaceXpAmount(Hero.xpAmount.value + 100);

    [Option(PlayerCategory, Needs.Run)]
    public void KillPlayer() => Hero.ReplaceHealth(0);

    /// <summary>Teaches the chosen spell, raises it a level, or evolves it.</summary>
    [Option(SkillsCategory, Needs.Run)]
    public void LevelUp()
    {
        var spell =
            SkillEntities.Find(World, SkillCatalog.SkillTypeToString(LevelUpSkill))
            ?? throw new OptionRefusedException($"{LevelUpSkill} is not unlocked in this run.");
        // Evolutions branch off first, since they do not climb through levels here. Any other
        // spell without a level gets 0, levels 0 to 4 rise by one, and 5 is refused.
        if (SkillCatalog.IsEvolved(LevelUpSkill))
            Evolve(spell);
        else if (!spell.hasLevel)
            spell.AddLevel(0);
        else if (spell.level.value < TopLevel)
            spell.ReplaceLevel(spell.level.value + 1);
        else
            throw new OptionRefusedException($"{LevelUpSkill} is at its top level.");
    }

    static void Evolve(GameEntity evolution)
    {
        if (evolution.isEvolved)
            throw new OptionRefusedException("It has already evolved.");

        // Both parents go straight to the top level, whatever level they had, before the evolution
        // is flagged.
        var (first, second) = World.ParentsOf(evolution);
        first.ReplaceLevel(TopLevel);
        second.ReplaceLevel(TopLevel);

        // The parents need a moment to take on their figures.
        GameController.instance.StartRoutine(async token =>
        {
            // The run may end during the wait, so it is checked again before the flags are set.
            await Wait.Seconds(EvolveDelay, token);
            if (Needs.Run.IsMet())
                evolution.isEvolveReady = evolution.isEvolved = true;
        });
    }
}
