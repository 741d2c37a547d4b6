namespace Tarnwick.Engine;

/// <summary>The directions in which a rectangle takes the size of its text or of its laid-out children.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
