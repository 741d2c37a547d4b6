namespace Tarnwick.Services;

/// <summary>How a local service behaves. Anything but <see cref="Healthy"/> is for tests.</summary>
public enum ServiceCondition
{
    Healthy,
    Failing,

    /// <summary>Holds every answer back until the condition changes.</summary>
    Stalled,

    /// <summary>Reports success and answers rubbish.</summary>
    Garbled,
}

/// <summary>The way to one local service: it takes a frame, as a real one would, and can be told to misbehave.</summary>
public sealed class ServiceLink(string name)
{
    public ServiceCondition Condition { get; set; }

    /// <summary>Completes on a later frame, when the service is ready to answer.</summary>
    /// <exception cref="ServiceException">The network is down or the service is failing.</exception>
    public async Task Reach(CancellationToken cancellation = default)
    {
        await Wait.Until(() => Condition != ServiceCondition.Stalled, cancellation);
        if (!Network.IsReachable)
            throw new ServiceException($"No connection to {name}.");
        if (Condition == ServiceCondition.Failing)
            throw new ServiceException($"The {name} service is unavailable.");
    }
}

/// <summary>An outside service could not be reached or gave no usable answer.</summary>
public class ServiceException(string message) : Exception(message);
