namespace Tarnwick.Services;

/// <summary>Ways to reach a service that reports its failures as results.</summary>
public static class ServiceLinkExtensions
{
    /// <summary>Whether an SDK starts. Starting needs no connection, so being offline does not stop it.</summary>
    public static async Task<bool> Starts(this ServiceLink link)
    {
        await Wait.Until(() => link.Condition != ServiceCondition.Stalled);
        return link.Condition != ServiceCondition.Failing;
    }

    /// <summary>What went wrong on the way to the service; null when it was reached.</summary>
    public static async Task<string?> Problem(this ServiceLink link)
    {
        try
        {
            await link.Reach();
            return null;
        }
        catch (ServiceException error)
        {
            return error.Message;
        }
    }
}
