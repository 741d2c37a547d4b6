namespace Tarnwick.Services;

/// <summary>A schedule by id that lasts as long as the process; what falls due goes to the desktop's notifier.</summary>
public sealed class NotificationCenter : INotificationCenter, ITickable, IDisposable
{
    readonly HashSet<string> _channels = [];
    readonly List<SentNotification> _scheduled = [];
    int _lastId;

    public NotificationCenter() => App.Idling += Tick;

    public event Action<SentNotification>? Received;

    [TestHook("What is scheduled now, so that a test can see a reminder set or cancelled.")]
    public IReadOnlyList<SentNotification> Scheduled => _scheduled;

    /// <summary>A desktop notification cannot start the game.</summary>
    public SentNotification? LastOpened => null;

    public void RegisterChannel(DeviceChannel channel) => _channels.Add(channel.Id);

    public int Send(DeviceNotification notification, string channel, int? id)
    {
        if (!_channels.Contains(channel))
            throw new ArgumentException($"The channel '{channel}' was never registered.", nameof(channel));

        var sent = new SentNotification(id ?? ++_lastId, channel, notification);
        CancelScheduled(sent.Id);
        _scheduled.Add(sent);
        return sent.Id;
    }

    public void CancelScheduled(int id) => _scheduled.RemoveAll(sent => sent.Id == id);

    public void CancelAllScheduled() => _scheduled.Clear();

    // The desktop's notifier keeps what it has shown, and takes nothing back.
    public void CancelDisplayed(int id) { }

    public void CancelAllDisplayed() { }

    public void Dispose() => App.Idling -= Tick;

    public void Tick()
    {
        while (_scheduled.Find(static sent => sent.Notification.FireTime <= Clock.Now) is { } due)
        {
            _scheduled.Remove(due);
            DesktopShell.Current?.Notify(due.Notification.Title ?? "", due.Notification.Text?.Trim() ?? "");
            Received?.Invoke(due);
        }
    }
}
