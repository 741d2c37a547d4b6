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

    /// <summary>It sets out from the middle of the screen, to catch the eye.</summary>
    float _arrival;
    int _shownDistance;

    public void SetTargetPos(Vec3 targetPos)
    {
        (this.targetPos, _arrival, _shownDistance) = (targetPos, 0, -1);
        Owner.Active = distanceText.Active = true;
        Tween.Value(0f, 1f, EntranceSeconds, arrival => _arrival = arrival).For(this);
        UpdatePos();
    }

    public void OnStopTracking(GameEntity entity) => PoolManager.instance.DestroyObject(Owner.Parent!);

    public void Deactivate() => Owner.Active = distanceText.Active = false;

    protected override void OnLateUpdate()
    {
        if (UICanvas is not null && !GameController.instance.restarting)
            UpdatePos();
    }

    void UpdatePos()
    {
        var edge = ScreenEdge.Toward(targetPos);
        Widget.Alpha = distanceText.Alpha = edge.IsOnScreen ? 0 : 1;
        if (edge.IsOnScreen)
            return;

        Widget.AnchoredPosition = edge.Point * _arrival / UICanvas.LocalScale.x;
        (Owner.LocalRotation, image.Rotation) = (edge.Heading, Quat.Identity);
        distanceText.Position = textPivot.Position;

        var distance = (int)(Contexts.sharedInstance.game.playerEntity.position.value - targetPos).Length;
        if (distance != _shownDistance)
            distanceText.Text = $"{_shownDistance = distance}m";
    }
}
