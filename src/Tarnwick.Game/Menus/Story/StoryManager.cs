namespace Tarnwick.Game;

/// <summary>The two pages of pictures before a new player's first run. A tap hurries to the next pause.</summary>
public sealed class StoryManager : UiBehaviour
{
    public const float Offstage = 1500;

    const float HurriedSpeed = 5;
    const float FadeSeconds = 1;

    public static StoryManager instance
    {
        get => World.Sole<StoryManager>.Value!;
        set => World.Sole<StoryManager>.Value = value;
    }

    public UiRect cg = null!;
    public UiRect[] panels = [];

    /// <summary>The sixth and seventh panels have none.</summary>
    public StoryCaption[] captions = [];
    public float startDelay = 0.2f;
    public float pageStartDelay = 0;
    public float panelDelay = 1.6f;
    public float longPanelDelay = 1;
    public float pageEndDelay = 2.6f;

    /// <summary>Divides the delays and the slides.</summary>
    public float speedMultiplier = 1.8f;

    /// <summary>In tens of characters a second.</summary>
    public float textSpeed = 3.6f;

    /// <summary>The story has ended, been skipped or is not being told.</summary>
    public bool completed;

    Sequence? page1Sequence;
    Sequence? page2Sequence;
    Sequence? currentSequence;

    public void PlayStory() => StartPage1Sequence();

    public void Skip()
    {
        page1Sequence?.Kill();
        page2Sequence?.Kill();
        completed = true;
        cg.FadeTo(0, FadeSeconds).Unscaled().OnComplete(Dismiss);
        SaveLoadManager.instance.trackingEventData.SendTutorialEvent("skip_story");
    }

    /// <summary>Takes the story away at once; the first run's lessons then do not wait for it.</summary>
    public void Dismiss() => (completed, Owner.Active) = (true, false);

    public void SlowDown() => currentSequence?.TimeScale = 1;

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (!completed && Pointer.Pressed)
            currentSequence?.TimeScale = HurriedSpeed;
    }

    void StartPage1Sequence()
    {
        page1Sequence?.Kill();
        var page = page1Sequence = NewPage(startDelay).OnComplete(StartPage2Sequence);
        Rest(Tell(page, panels[0], captions[0]), panelDelay);
        Rest(Tell(page, panels[1], captions[1]), panelDelay);
        Tell(page, panels[2], captions[2]).AppendInterval(pageEndDelay / speedMultiplier);

        var end = page.Duration;
        page.Insert(end, Slide(panels[2], -Offstage, 0.8f))
            .Insert(end + 0.2f, Slide(panels[1], Offstage, 1.5f))
            .Insert(end + 0.4f, Slide(panels[0], -Offstage, 1.5f));
    }

    void StartPage2Sequence()
    {
        // A tap that hurried the end of the first page does not carry over.
        page2Sequence?.Kill();
        var page = page2Sequence = NewPage(pageStartDelay).InsertCallback(0, SlowDown).OnComplete(Dismiss);
        Rest(Tell(page, panels[3], captions[3]), panelDelay);
        Rest(Tell(page, panels[4], captions[4]), panelDelay);
        Rest(Tell(page, panels[5]), longPanelDelay);
        Rest(Tell(page, panels[6]), longPanelDelay);
        Rest(Tell(page, panels[7], captions[5]), pageEndDelay);

        var end = page.Duration;
        page.AppendInterval(0.3f / speedMultiplier)
            .Append(cg.FadeTo(0, FadeSeconds))
            .AppendCallback(() => completed = true)
            .AppendCallback(SlowDown);
        foreach (var (i, panel) in panels[3..].Reverse().Index())
            page.Insert(end + 0.15f * i, Slide(panel, panel == panels[6] ? Offstage : -Offstage, 1.5f));
    }

    Sequence NewPage(float delay) =>
        currentSequence = new Sequence().Unscaled().For(this).AppendInterval(delay / speedMultiplier);

    Tween Slide(UiRect panel, float x, float seconds) => panel.SlideXTo(x, seconds / speedMultiplier);

    Sequence Tell(Sequence page, UiRect panel, StoryCaption? caption = null)
    {
        page.AppendCallback(() => UISoundManager.PlaySound(Sound.Load("ui/whoosh"))).Append(Slide(panel, 0, 1));
        return caption is null ? page : page.Append(caption.Type(textSpeed * 10));
    }

    void Rest(Sequence page, float seconds) => page.AppendCallback(SlowDown).AppendInterval(seconds / speedMultiplier);
}
