using static Corbel.Assets;

namespace Tarnwick.Game;

/// <summary>The run's interface, which also leads the run through its start.</summary>
public sealed partial class InGameUIManager : Behaviour
{
    public static InGameUIManager instance = null!;

    /// <summary>Loads the run's content; false when that has to be tried again.</summary>
    public async Task<bool> StartGame(ProgressCallback? onProgress)
    {
        if (!await GameController.instance.Load(onProgress))
            return false;
        // TODO: LoadingComplete(false)
        Contexts.sharedInstance.game.isGameStart = true;
        return true;
    }

    /// <summary>The cover has lifted: play begins.</summary>
    public void FinalizeStart()
    {
        // TODO: ShowHUD(0), OfferedSkills.CheckInitial(), SlotMachineUI.CheckInitial()
        GameController.instance.ready = true;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        InputController.instance.visuals.Active = !SaveLoadManager.instance.settingsData.joystickDisabled;
        // TODO: the story, the listeners and the reroll budget
        GameController.instance.StartGame();
    }
}
