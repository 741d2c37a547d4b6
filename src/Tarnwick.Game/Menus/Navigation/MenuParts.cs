using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>The menu while it is being composed: what a feature's layout can add to and wire itself into.</summary>
public sealed class MenuParts
{
    readonly List<SceneObject> _roots = [];

    public MenuParts()
    {
        Flow = Add(RewardFlightLayout.Create());
        Nav = Add(Canvas(CanvasOrder.Screen).Named("Menu").Add<NavMenuController>());
        Dots = Nav.Owner.Add<NotificationManager>();
        Nav.Owner.Add<UIScenePopupManager>();
        NavMenuLayout.Frame(this);
        Main = MainPanelLayout.Create(this);
    }

    public VeskaFlowHandler Flow { get; }
    public NavMenuController Nav { get; }
    public NotificationManager Dots { get; }
    public MainPanel Main { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Puts a popup, or a manager on an object of its own, into the scene.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        _roots.Add(behaviour.Owner);
        return behaviour;
    }

    /// <summary>Appends a button made by <see cref="SideButtonLayout"/> to the start panel's right column.</summary>
    public T AddSideButton<T>(T button)
        where T : MainMenuButton
    {
        Main.rightGroup.With(button);
        return button;
    }
}
