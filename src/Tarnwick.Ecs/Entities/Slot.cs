namespace Tarnwick.Ecs;

/// <summary>An array element that spares every store the runtime's covariance check.</summary>
struct Slot<T>
    where T : class
{
    public T? Value;
}
