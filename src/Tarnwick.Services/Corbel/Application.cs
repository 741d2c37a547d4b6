namespace Corbel;

/// <summary>The SDK's life cycle and its event queue, from which every callback runs.</summary>
public static class Application
{
    static readonly Queue<Action> Pending = [];

    public static void Initialize()
    {
        try
        {
            Directory.CreateDirectory(CorbelAssetsUtil.Folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only downloads need the folder, and each of them reports its own failure.
            Log.Warning($"Downloads have no folder: {error.Message}");
        }
    }

    /// <summary>Queues a callback for the next <see cref="Update"/>.</summary>
    public static void Post(Action callback) => Pending.Enqueue(callback);

    public static void Update()
    {
        // What a callback posts waits for the next frame.
        for (var due = Pending.Count; due > 0; due--)
        {
            try
            {
                Pending.Dequeue()();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    // Nothing of the SDK runs while the game is away: its callbacks wait in the queue, which only a frame empties.
    public static void Suspend() { }

    public static void Activate() { }
}
