namespace Tarnwick.Engine;

/// <summary>Anything that can be placed on a screen: a rectangle, or a behaviour that stands for its own.</summary>
public interface IWidget
{
    UiRect Rect { get; }
}

/// <summary>A behaviour of a widget. It can be given wherever its rectangle is wanted.</summary>
public abstract class UiBehaviour : Behaviour, IWidget
{
    public UiRect Widget => (UiRect)Owner;

    UiRect IWidget.Rect => Widget;

    public static implicit operator UiRect(UiBehaviour behaviour) => behaviour.Widget;

    /// <summary>Its rectangle changed size. This can come before the behaviour is created.</summary>
    protected internal virtual void OnResized() { }
}
