namespace Tarnwick.Game;

/// <summary>Points at a chest or an encounter for as long as it is off the screen, and tells how far it is.</summary>
public sealed class Tracker : UiBehaviour, IStopTrackingListener
{
    public const string TemplatePath = "UI/Tracker";

    const float EntranceSeconds = 0.3f;

    public UiImage image = null!;
    public Sprite eventSprite = null!;
    public Sprite chestSprite = null!;
    public UiRect UICanvas = null!;
    public UiText distanceText = null!;
    public UiRect textPivot = null!;

    Vec3 targetPos;
    bool hidden;
    bool isActive;
    Sequence? positionSequence;
    Quat heading;
    int shownDistance = -1;

    /// <summary>Slides to the rim, then follows the camera. The target itself is taken to stay where it was.</summary>
    public void SetTargetPos(Vec3 targetPos)
    {
        this.targetPos = targetPos;
        Owner.Active = distanceText.Active = true;

        // A target that starts on the screen has no slide to wait for.
        if (UpdatePos(EntranceSeconds) is { } entrance)
            entrance.OnComplete(() => isActive = true);
        else
            isActive = true;
    }

    public void OnStopTracking(GameEntity entity) => PoolManager.instance.DestroyObject(Owner.Parent!);

    [Designed("Hides the tracker and its distance; bound from the scene.")]
    public void Deactivate() => Owner.Active = distanceText.Active = false;

    protected override void OnUpdate()
    {
        if (isActive && !GameController.instance.restarting)
            UpdatePos(0);
    }

    /// <returns>The slide to the rim, unless it took no time or the target is on the screen.</returns>
    Sequence? UpdatePos(float duration)
    {
        positionSequence?.Kill();
        positionSequence = null;

        var edge = ScreenEdge.Toward(targetPos);
        if (edge.IsOnScreen != hidden)
        {
            hidden = edge.IsOnScreen;
            Widget.Alpha = distanceText.Alpha = hidden ? 0 : 1;
        }
        if (hidden)
            return null;

        // The label leans away from the rim it is pinned to.
        var lean = new Vec3(edge.Offset.x, edge.Offset.y, edge.Depth).Normalized;
        distanceText.Pivot = new Vec2((lean.x + 1) / 2, (lean.y + 1) / 2);
        heading = edge.Heading;

        var place = edge.Point / UICanvas.LocalScale.x;
        if (duration <= 0)
        {
            Widget.AnchoredPosition = place;
            Follow();
            return null;
        }

        return positionSequence = new Sequence().Append(Widget.SlideTo(place, duration)).OnUpdate(Follow).For(this);
    }

    void Follow()
    {
        (Owner.LocalRotation, image.Rotation) = (heading, Quat.Identity);
        distanceText.Position = textPivot.Position;
        if (Contexts.sharedInstance.game.playerEntity is not { } player)
            return;

        var distance = (int)(player.position.value - targetPos).Length;
        if (distance != shownDistance)
            distanceText.Text = $"{shownDistance = distance}m";
    }
}
