/*
 * Shows, hides or toggles parts of the run's interface through the HUD manager, and the direction
 * arrow through the input controller. The two options for the whole interface go through ShowHud,
 * which passes true and the wanted state to each part. The options for a single part pass false
 * for both arguments.
 */
namespace Tarnwick.Game;

// Hiding parts of the run's interface, for clean footage.
public sealed partial class GameDebugOptions
{
    const string HudCategory = "Creative/UI";

    static InGameUIManager Hud => InGameUIManager.instance;

    [Option(HudCategory, Needs.Run)]
    public void CloseAllUI() => ShowHud(false);

    [Option(HudCategory, Needs.Run)]
    public void OpenAllUI() => ShowHud(true);

    [Option(HudCategory, Needs.Run)]
    public void ToggleHealthBar() => Hud.ToggleHealthbar(false, false);

    [Option(HudCategory, Needs.Run)]
    public void ToggleLevelBar() => Hud.ToggleLevelBar(false, false);

    [Option(HudCategory, Needs.Run)]
    public void ToggleProgressBar() => Hud.ToggleProgressBar(false, false);

    [Option(HudCategory, Needs.Run)]
    public void TogglePause() => Hud.TogglePause(false, false);

    [Option(HudCategory, Needs.Run)]
    public void ToggleGold() => Hud.ToggleGold(false, false);

    [Option(HudCategory, Needs.Run)]
    public void ToggleJoystick() => Hud.ToggleJoystick(false, false);

    [Option(HudCategory, Needs.Run)]
    public void ToggleDirectionArrow() => InputController.instance.ToggleDirectionArrow(false, false);

    /// <summary>
    /// Covers the same seven parts as the single options. A new part needs a line here too, or
    /// closing and opening the whole interface will pass it by.
    /// </summary>
    static void ShowHud(bool open)
    {
        Hud.ToggleLevelBar(true, open);
        Hud.ToggleProgressBar(true, open);
        Hud.ToggleGold(true, open);
        Hud.TogglePause(true, open);
        Hud.ToggleJoystick(true, open);
        InputController.instance.ToggleDirectionArrow(true, open);
        Hud.ToggleHealthbar(true, open);
    }
}
