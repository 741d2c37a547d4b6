namespace Tarnwick.Game;

/// <summary>The hero's level, and how far he is toward the next.</summary>
public sealed class XPBar : UiBehaviour, IRunListener, IGameXpAmountListener
{
    const float FillSeconds = 0.25f;
    const float XpPerLevel = 100;

    public FillBarImage fillImage = null!;
    public UiText text = null!;
    public UiRect visual = null!;

    int _shownLevel = -1;

    public void Listen(Contexts contexts) => contexts.game.playerEntity.AddGameXpAmountListener(this);

    public void OnXpAmount(GameEntity entity, float value)
    {
        var level = entity.level.value;
        var reached = XpPerLevel * level;
        var target = (value - reached) / (XpPerLevel * (level + 1) - reached);

        // The bar never runs backwards: a new level fills it from empty.
        fillImage.KillTweens();
        if (fillImage.FillAmount >= target)
            fillImage.FillAmount = 0;
        fillImage.TweenFillAmount(target, FillSeconds);

        if (level != _shownLevel)
            text.Text = LanguageManager.Format("ui_level", (_shownLevel = level) + 1);
    }
}
