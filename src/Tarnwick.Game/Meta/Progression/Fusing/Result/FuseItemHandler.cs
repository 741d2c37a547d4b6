namespace Tarnwick.Game;

/// <summary>One of the three pieces of a fuse: it leaves its socket, trembles, glows white and dives into the middle.</summary>
public sealed class FuseItemHandler : UiBehaviour
{
    const float ShakeSeconds = 5;
    const float DiveSeconds = 0.2f;

    public UiRect content = null!;
    public UiRect fuseVisual = null!;
    public UiImage fuseGlowImage = null!;
    public UIItem uiItem = null!;

    /// <summary>Where it draws back to before the dive.</summary>
    public UiRect firstWaypoint = null!;
    public Curve moveCurve = Curve.Even(0, 1);

    /// <summary>Its own place, to which it first steps out of the socket.</summary>
    Vec3 defaultPos;
    Vec3 _mergePosition;
    FuseItemData? _fuseItemData;

    public bool HasItem => _fuseItemData is not null;

    public void Init(FuseItemData? data, Vec3 mergePosition)
    {
        (_fuseItemData, _mergePosition, Owner.Active) = (data, mergePosition, data is not null);
        if (data is null)
            return;
        defaultPos = Owner.Position;
        uiItem.InitializeItem(data.Gear, updateVisuals: false, buttonEnabled: false);
        uiItem.UpdateVisuals(fusing: true, popUp: true);
        content.Turned(0).Position = data.InitialPosition;
        fuseVisual.Turned(0).At(0, 0).Hidden();
        fuseGlowImage.Alpha = 0;
    }

    public Tween PlaySequence()
    {
        fuseVisual.Active = true;
        return new Sequence()
            .Insert(0, content.MoveTo(defaultPos, 0.2f).Eased(Ease.InOutSine))
            .Insert(0.2f, fuseVisual.ShakePosition(ShakeSeconds, new Vec3(5, 5, 5)).Eased(Ease.InOutSine))
            .Insert(0.2f, fuseVisual.ShakeRotation(ShakeSeconds, new Vec3(0, 0, 3)).Eased(Ease.InOutSine))
            .Insert(0.7f, fuseGlowImage.FadeTo(1, 1).Eased(Ease.Linear))
            .Insert(1.2f, content.MoveTo(firstWaypoint.Position, 1.5f).Eased(moveCurve).OnComplete(Dive));
    }

    void Dive() =>
        content.MoveTo(_mergePosition, DiveSeconds).Eased(Ease.OutExpo).OnComplete(() => fuseVisual.Active = false);
}
