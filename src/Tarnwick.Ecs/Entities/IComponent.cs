namespace Tarnwick.Ecs;

/// <summary>Data on an entity: public fields only. A component without fields is a flag.</summary>
public interface IComponent;
