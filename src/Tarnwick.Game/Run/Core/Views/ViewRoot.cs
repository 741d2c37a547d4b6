namespace Tarnwick.Game;

/// <summary>Marks the root of a view, which goes back to the roots' pool once its exit is over.</summary>
public sealed class ViewRoot : Behaviour;
