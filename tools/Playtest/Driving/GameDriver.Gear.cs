/*
 * Puts gear into the current profile and works the inventory and fuse screens. OpenFuseScreen
 * presses a button on the inventory panel, so OpenInventory comes first. Presses that set off an
 * animation are followed by a wait of GearSettleSeconds.
 */
namespace Tarnwick.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Long enough for a popup to open or close, or for a tile to fly.</summary>
    const float GearSettleSeconds = 0.45f;

    public InventoryPanel Inventory => InventoryPanel.instance;
    public FusePanel Fusing => InventoryPanel.instance.fusePanel;
    public UpgradesPanel Talents => UpgradesPanel.instance;

    public static Gear GiveGear(
        ItemSlot slot,
        ItemRarity rarity = default,
        int level = 1,
        int archetype = 0,
        bool equipped = false
    )
    {
        var gear = new Gear
        {
            slot = slot,
            rarity = rarity,
            level = level,
            archetypeIndex = archetype,
            equipped = equipped,
        };
        PlayerData.Current.AddGear(gear);
        return gear;
    }

    public void OpenInventory()
    {
        GoToPanel(MenuPanels.Character);
        Until(() => Inventory.ready);
    }

    public void OpenFuseScreen()
    {
        Press(Inventory.mergeButton);
        Until(() => Fusing is { ready: true, visualOpen: true });
        Step(2);
    }

    /// <summary>Closes the result of a fuse, and puts off the rating prompt that can follow it.</summary>
    public void LeaveFusePopup()
    {
        Click(Screen.Size / 2);
        Run(GearSettleSeconds);
        // Checked only after the wait, since the prompt may come up once the result has closed.
        if (Sees(PutOffButton))
            PressAndSettle(FindText(PutOffButton));
    }

    public void PressAndSettle(IWidget widget)
    {
        PressWhenReady(widget);
        Run(GearSettleSeconds);
    }

    public void DoubleClick(IWidget widget)
    {
        // Read before the first press, so that the second click lands on the same spot even if
        // that press moves or hides the widget.
        var at = widget.Rect.ScreenCenter;
        Press(widget);
        Click(at);
        Run(GearSettleSeconds);
    }
}
