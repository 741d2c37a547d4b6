/*
 * Shows a boss's health in the HUD by listening for bosses, then for the health of the one it was
 * given. OnAnyBoss leads to Initialize, which swaps the bar in; OnHealth moves the fill and swaps
 * the stage's progress back at zero.
 */
namespace Tarnwick.Game;

/// <summary>A wave boss's health, in the place of the stage's progress for as long as it lives.</summary>
public sealed class BossBar : UiBehaviour, IRunListener, IGameAnyBossListener, IGameHealthListener
{
    const float FillSeconds = 0.25f;

    public FillBarImage fillImage = null!;
    public UiRect visual = null!;
    public UiImage icon = null!;
    public Sprite bossIcon = null!;
    public Sprite finalBossIcon = null!;

    public void Listen(Contexts contexts) => contexts.game.CreateEntity().AddGameAnyBossListener(this);

    public void OnAnyBoss(GameEntity entity)
    {
        // Encounter bosses, and all bosses when the setting is off, leave the stage's progress in
        // place.
        if (VeskaFramework.Settings.BossHealthBarInUI && !entity.isBossEncounter)
            Initialize(entity);
    }

    public void Initialize(GameEntity entity)
    {
        entity.AddGameHealthListener(this);
        var isFinal = Contexts.sharedInstance.gameState.waveEntity is { isFinalMilestone: true };
        icon.Sprite = isFinal ? finalBossIcon : bossIcon;
        Show(true);
    }

    public void OnHealth(GameEntity entity, float value)
    {
        fillImage.KillTweens();
        fillImage.TweenFillAmount(value / entity.maxHealth.value, FillSeconds);
        if (value <= 0)
            Show(false);
    }

    void Show(bool shown)
    {
        visual.Active = shown;
        // The two bars share one place, so one goes as the other comes.
        InGameUIManager.instance.progressBar.Active = !shown;
    }
}
