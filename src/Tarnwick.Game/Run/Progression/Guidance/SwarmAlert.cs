namespace Tarnwick.Game;

/// <summary>Points at a swarm until its leader first comes into view, or is gone.</summary>
public sealed class SwarmAlert : UiBehaviour
{
    public const string TemplatePath = "SwarmAlert";

    const float FadeSeconds = 0.4f;

    /// <summary>Stays upright while the arrow turns.</summary>
    public UiRect emblem = null!;

    UiRect uiCanvas = null!;
    SceneObject leaderGo = null!;
    bool initialized;

    public void Initialize(SceneObject leaderGo, UiRect uiCanvas)
    {
        (this.leaderGo, this.uiCanvas, initialized) = (leaderGo, uiCanvas, true);
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (!initialized)
            return;

        // A dead leader's view is not destroyed but put back in its pool.
        if (!leaderGo.IsActiveInHierarchy || ScreenEdge.Toward(leaderGo.Position) is not { IsOnScreen: false } edge)
        {
            initialized = false;
            Widget.FadeTo(0, FadeSeconds).OnComplete(HandBack);
            return;
        }

        Widget.AnchoredPosition = edge.Point / uiCanvas.LocalScale.x;
        (Owner.LocalRotation, emblem.Rotation, Widget.Alpha) = (edge.Heading, Quat.Identity, 1);
    }

    void HandBack() => PoolManager.instance.DestroyObject(Owner);
}
