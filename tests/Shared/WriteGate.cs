using Tarnwick.Engine;

namespace Tarnwick.Testing;

/// <summary>
/// Holds the save's next write open until the test lets it go: on an idle machine a write may be done before the
/// test has looked, and under load long after.
/// </summary>
/// <remarks>It is a record that the write turns into JSON off the main thread, and it stays saved, harmless, once open.</remarks>
public sealed class WriteGate
{
    const string Key = "held-write";
    static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    readonly ManualResetEventSlim _open = new();

    WriteGate() => Prefs.SetFrozen(Key, new Held(_open));

    /// <summary>From now on, until <see cref="Open"/>, a write that begins is held.</summary>
    /// <remarks>
    /// A write already under way would run free and be the one the test sees, so that is a fault of the test: under
    /// load a write that the run began before it is often still going. <see cref="Prefs.WriteChanges"/> ends it.
    /// </remarks>
    public static WriteGate Close() =>
        Prefs.IsWriting
            ? throw new InvalidOperationException("A write is under way, so the gate would not hold it.")
            : new();

    public void Open() => _open.Set();

    sealed class Held(ManualResetEventSlim open)
    {
        public bool held => open.Wait(Longest) ? true : throw new TimeoutException("The write was never let go.");
    }
}
