/*
 * Shows one buff as an icon that pops in when enabled. Initialize without an argument lights it
 * until Close; with an end time, OnUpdate drains the ring and hides the icon at zero.
 */
namespace Tarnwick.Game;

/// <summary>One icon in the row of buffs. A timed one drains, and hides itself when its time is up.</summary>
public sealed partial class Buff : UiBehaviour, IGameEndTimeListener
{
    public Sprite icon = null!;
    public UiImage fillImage = null!;
    public UiImage mainImage = null!;

    float endTime;
    float duration;
    bool active;
    bool timed;

    static GameStateContext State => Contexts.sharedInstance.gameState;

    public void Initialize(float endTime)
    {
        // Must come first, because it sets timed to false.
        Initialize();
        this.endTime = endTime;
        duration = endTime - State.time.value;
        timed = true;
    }

    public void Initialize()
    {
        mainImage.Sprite = icon;
        (active, timed) = (true, false);
        fillImage.FillAmount = 1;
        Owner.Active = true;
    }

    public void Close()
    {
        active = false;
        Owner.Active = false;
    }

    /// <summary>
    /// Only the end moves; duration stays as first set. An 8 second buff renewed with 3 left goes
    /// from 0.375 of the ring back to full.
    /// </summary>
    public void OnEndTime(GameEntity entity, float value) => endTime = value;

    protected override void OnEnable()
    {
        // Stops a pop-in still under way from an earlier showing before the scale restarts at
        // zero.
        Owner.KillTweens();
        Owner.LocalScale = Vec3.Zero;
        Owner.ScaleOnce(1, 0.25f, Ease.OutBack, unscaled: true);
    }

    protected override void OnUpdate()
    {
        if (!timed || !active || !State.hasTime)
            return;
        var left = endTime - State.time.value;
        fillImage.FillAmount = left / duration;
        if (left > 0)
            return;
        (active, timed) = (false, false);
        Owner.Active = false;
    }
}
