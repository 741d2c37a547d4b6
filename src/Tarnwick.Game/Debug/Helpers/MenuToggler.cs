namespace Tarnwick.Game;

/// <summary>Switches costly parts of the menu off and on, to see what each one costs.</summary>
public sealed class MenuToggler : Behaviour
{
    public static MenuToggler instance = null!;

    public List<SceneObject> seaObjects = [];
    public SceneObject? volumeObject;
    public List<UiRect> rectMasks = [];
    public bool seaOn = true;
    public bool volumeOn = true;
    public bool maskOn = true;

    /// <summary>Call it last, so that it finds every mask.</summary>
    public static void AddTo(MenuParts menu)
    {
        var widgets = menu.Roots.SelectMany(root => root.GetAllInChildren<UiRect>(includeInactive: true));
        menu.Nav.Owner.Add(
            new MenuToggler { seaObjects = [menu.Main.sceneryView.Sea], rectMasks = [.. widgets.Where(w => w.Clips)] }
        );
    }

    public void ToggleSea()
    {
        seaOn = !seaOn;
        seaObjects.ForEach(sea => sea.Active = seaOn);
    }

    public void ToggleVol()
    {
        volumeOn = !volumeOn;
        volumeObject?.Active = volumeOn;
    }

    public void ToggleRectMasks()
    {
        maskOn = !maskOn;
        rectMasks.ForEach(mask => mask.Clips = maskOn);
    }

    protected override void OnCreate() => instance = this;
}
