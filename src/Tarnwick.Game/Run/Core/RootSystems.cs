namespace Tarnwick.Game;

/// <summary>Every system of a run, in the order in which they act within a frame.</summary>
public sealed class RootSystems : Feature
{
    public RootSystems(Contexts contexts)
    {
        Add(new TimeSystem(contexts));
        Add(new CameraSystems(contexts));
        Add(new InitializeSystems(contexts));
        Add(new MovementSystems(contexts));
        Add(new CollisionSystems(contexts));

        Add(new BonusStatSystems(contexts));

        Add(new SkillSystems(contexts));

        Add(new LevelUpSystem(contexts));
        Add(new DelayedPrefabSystem(contexts));
        Add(new DelayedActionSystem(contexts));

        // A hit is resolved, down to the death and the drop, in the frame in which it lands.
        Add(new HealSystem(contexts));
        Add(new TakeDamageSystem(contexts));
        Add(new HealthSystem(contexts));
        Add(new OnPlayerDeathSystem(contexts));
        Add(new PlayerDeathSystem(contexts));
        Add(new TimedChecksSystem(contexts));
        Add(new ItemBuffSystems(contexts));

        Add(new EnemySystems(contexts));

        Add(new SpawnXPGemSystem(contexts));

        Add(new OnDeathSystems(contexts));

        Add(new ChestSystems(contexts));
        Add(new ContainerSystems(contexts));

        Add(new GuardianUpdateSystem(contexts));

        // Only now that the frame is settled is it shown, heard and told to the screens.
        Add(new ViewSystems(contexts));
        Add(new ColorSystems(contexts));
        Add(new AnimationSystem(contexts));
        Add(new PlayAudioClipSystem(contexts));
        if (SaveLoadManager.IsTutorialActive())
            Add(new TutorialXpScalerSystem(contexts));
        Add(new EventSystems(contexts));
        Add(new TearDownSystem(contexts));
        Add(new CustomGameCleanupSystem(contexts));
    }
}
