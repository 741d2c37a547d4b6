/*
 * Points the player at things: alerts, the movement hint, trackers for tracked entities, and the
 * partners a spell can evolve with. OnStart registers the hub for the tracked event, which reaches
 * CreateTracker through OnAnyTracked. OpenTutorialMovementVisual and OnUpdate share
 * tutorialGraphicTween, so each kills the running fade before it sets the graphic's alpha. Both
 * evolution lookups read the evolveLinks of the same group, but only GetLinkedIds keeps its
 * result.
 */
namespace Tarnwick.Game;

// What points the player at something: banners, trackers, the hint to move and evolve partners.
public sealed partial class InGameUIManager : IAnyTrackedListener
{
    const float HintFadeSeconds = 0.5f;
    const float GraphicFadeSeconds = 0.2f;
    const float Faint = 0.1f;

    public GameAlert gameAlert = null!;
    public UiRect tutorialMovementCg = null!;
    public UiRect tutorialGraphicCg = null!;

    Tween? tutorialGraphicTween;
    Tween? tutorialMovementTween;
    /// <summary>
    /// Built on the first call of GetLinkedIds and kept from then on, so the evolutions must exist
    /// before that call.
    /// </summary>
    ILookup<int, int>? skillEvolveLinks;

    static Group<GameEntity> Evolutions => Game.GetGroup(GameMatcher.EvolveSkill);

    public void ShowAlert(AlertKind type) => gameAlert.Show(type);

    public void ShowTutorial(string str) => gameAlert.Show(AlertKind.Horde, str);

    public void CloseAlert() => gameAlert.Close();

    /// <summary>A tracker that cannot be made fails on its own, and the event goes on to the other listeners.</summary>
    public void OnAnyTracked(GameEntity entity) =>
        StartRoutine(_ =>
        {
            CreateTracker(entity);
            return Task.CompletedTask;
        });

    public void OpenTutorialMovementVisual()
    {
        // A closing fade left running would switch the hint off again when it completed.
        tutorialMovementTween?.Kill();
        tutorialGraphicTween?.Kill();
        tutorialGraphicCg.Alpha = 1;
        tutorialMovementCg.Active = true;
        tutorialMovementTween = tutorialMovementCg.FadeTo(1, HintFadeSeconds).Unscaled();
    }

    public void CloseTutorialMovementVisual()
    {
        tutorialMovementTween?.Kill();
        tutorialMovementTween = tutorialMovementCg
            .FadeTo(Faint, HintFadeSeconds)
            .Unscaled()
            .OnComplete(() => tutorialMovementCg.Active = false);
    }

    /// <summary>The ids of the spells that this one can evolve with.</summary>
    public IEnumerable<int> GetLinkedIds(int id)
    {
        // Enters each link in both directions: a link of 3 and 7 lists 7 under 3 and 3 under 7. An
        // id without links gives an empty sequence.
        skillEvolveLinks ??= Evolutions
            .Select(evolution => evolution.evolveLinks.value)
            .SelectMany(link => new[] { (Spell: link.x, Partner: link.y), (Spell: link.y, Partner: link.x) })
            .ToLookup(pair => pair.Spell, pair => pair.Partner);
        return skillEvolveLinks[id];
    }

    /// <summary>
    /// The order of the ids does not matter: a link of 3 and 7 is found by (3, 7) and by (7, 3).
    /// Null if no evolution joins them.
    /// </summary>
    public GameEntity? GetEvolveSkill(int id1, int id2) =>
        Evolutions.FirstOrDefault(evolution =>
            evolution.evolveLinks.value is var link
            && (link.x == id1 || link.x == id2)
            && (link.y == id1 || link.y == id2)
        );

    protected override void OnUpdate()
    {
        // Goes on only in a frame where the pointer goes down or up, so that a held finger does
        // not restart the fade every frame.
        if (!(Pointer.Pressed || Pointer.Released) || !SaveLoadManager.IsTutorialActive())
            return;

        tutorialGraphicTween?.Kill();
        tutorialGraphicTween = tutorialGraphicCg.FadeTo(Pointer.IsDown ? Faint : 1, GraphicFadeSeconds);
    }

    void CreateTracker(GameEntity entity)
    {
        var holder = (UiRect)PoolManager.instance.Instantiate(Tracker.TemplatePath);
        gameCanvas.With(holder.At(0, 0).Scaled(1));
        // Under the rest of the display, so that it hides no banner or buff.
        holder.SiblingIndex = 0;

        // Inactive children are searched too, because the holder is switched on only after its
        // tracker has a sprite, a canvas and a target.
        var tracker = holder.GetInChildren<Tracker>(includeInactive: true)!;
        tracker.image.Sprite = entity.isChest ? tracker.chestSprite : tracker.eventSprite;
        tracker.UICanvas = gameCanvas;
        tracker.SetTargetPos(entity.position.value);
        holder.Active = true;
        entity.AddStopTrackingListener(tracker);
    }
}
