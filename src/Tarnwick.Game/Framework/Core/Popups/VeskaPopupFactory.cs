namespace Tarnwick.Game;

/// <summary>Makes popups through the container, so that each has its services before its first frame.</summary>
public sealed class VeskaPopupFactory(Container container)
{
    /// <summary>Composes the popup afresh, since a copy would lose what its buttons do.</summary>
    public VeskaPopup Create(VeskaPopupTemplate template)
    {
        var popup = template.Compose();
        container.Inject(popup);
        return popup;
    }
}

/// <summary>A class of popup and the layout that composes one, dormant.</summary>
public sealed record VeskaPopupTemplate(Type PopupType, Func<VeskaPopup> Compose)
{
    /// <summary>Made inactive, so that a popup waiting out its delay is not seen.</summary>
    public static VeskaPopupTemplate Of<T>(Func<T> compose)
        where T : VeskaPopup =>
        new(
            typeof(T),
            () =>
            {
                var popup = compose();
                popup.Owner.Active = false;
                return popup;
            }
        );
}
