/*
 * Builds the object tree of a run. Compose makes the hero, the camera and the music first, since
 * CreateController wires those same instances into the GameController, and then places them in the
 * list that it returns. CreateController finds the hero's parts by their paths in the template,
 * and Speaker makes the music and the other sound sources.
 */
namespace Tarnwick.Game;

/// <summary>The scene in which a stage is played.</summary>
public static class GameScene
{
    public const string SoundSource = "Game_SoundAudioSource";
    public const string XpSource = "Game_XPAudioSource";
    public const string HitSource = "Game_HitAudioSource";

    public static IEnumerable<SceneObject> Compose()
    {
        var hero = Template.Load("Hero/Hero").Build();
        var camera = new Camera();
        var music = Speaker("Music", "music/run", new AudioMuteListener { type = SwitchType.MUSIC });
        // The controller gets this object as its audioListener while it is inactive, and it stays
        // so until other code activates it.
        music.Active = false;
        // Has to come before the list, which takes optimizationManager from it: the manager that
        // the controller refers to is thus the very one attached to "Run".
        var controller = CreateController(hero, camera, music);

        return
        [
            new SceneObject("Pools") { Behaviours = [new PoolManager()] },
            new SceneObject("Run")
            {
                Behaviours = [controller, new FPSCounter(), controller.optimizationManager, new FPSRecorder()],
            },
            new SceneObject("Camera Rig")
            {
                Children =
                [
                    new SceneObject("Main Camera") { LocalPosition = new Vec3(0, 0, -30), Behaviours = [camera] },
                ],
            },
            hero,
            music,
            Speaker(SoundSource),
            Speaker(XpSource, "run/gem"),
            Speaker(HitSource, "run/hit"),
            InputController.Create(),
            LoadingLayout.Transition<GameSceneTransitionManager>().Owner,
            Theme.InterfaceServices(),
            HudLayout.Create(),
        ];
    }

    static GameController CreateController(SceneObject hero, Camera camera, SceneObject music)
    {
        return new GameController
        {
            playerMainObject = hero,
            playerRotatorObject = Part("Stand/Rotator"),
            playerAnglerTransform = Part("Stand/Rotator/Angler"),
            playerVisualObject = Part("Stand/Rotator/Angler/Model"),
            spellSource = Part("Stand/Rotator/SpellSource"),
            playerHead = Part("Head"),
            footstepsParent = Part("Footsteps"),
            bloodEffect = Part("Hurt").Require<ParticleEmitter>(),
            levelUpEffect = Part("LevelUp").Require<ParticleEmitter>(),
            optimizationManager = new OptimizationManager(),
            audioListener = music,
            cam = camera,
        };

        // A hero template that lacks one of these paths ends the composition with a
        // ContentException naming the path, instead of leaving a null in the controller.
        SceneObject Part(string path) => hero.Find(path) ?? throw new ContentException("Hero/Hero", $"has no {path}");
    }

    /// <summary>
    /// With no sound name, as for SoundSource, the player starts with a null Sound.
    /// </summary>
    static SceneObject Speaker(string name, string? sound = null, params Behaviour[] more) =>
        new(name) { Behaviours = [new SoundPlayer { Sound = sound is null ? null : Sound.Load(sound) }, .. more] };
}
