using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The scene between runs.</summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Compose()
    {
        var music = new SceneObject("Music")
        {
            Behaviours = [new SoundPlayer { Sound = Sound.Load("music/menu"), PlayOnEnable = true }],
        };
        var transition = LoadingLayout.Transition<UISceneTransitionManager>();
        transition.audioListener = music;
        var pools = new SceneObject("Pools") { Behaviours = [new PoolManager()] };

        // TODO: NavMenuController and its five panels, in place of this one button
        var menu = Canvas(
            CanvasOrder.Screen,
            Backdrop(),
            Button("ui_continue", () => transition.LoadNewScene(SceneNames.Run), Tone.Gold)
        );
        return [InterfaceServices(), pools, music, transition.Owner, menu];
    }
}
