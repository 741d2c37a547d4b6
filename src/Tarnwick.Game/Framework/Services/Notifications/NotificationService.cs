namespace Tarnwick.Game;

/// <summary>Holds reminders back while the game is in front, hands them over as it leaves, and cancels them on its return.</summary>
public sealed class NotificationService(VeskaFrameworkSettings settings, INotificationCenter center) : ITickable
{
    /// <summary>A reminder due sooner than this would arrive while the player is still looking.</summary>
    static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    static readonly GameNotificationChannel DefaultChannel = new(
        "defaultId",
        "Default Game Channel",
        "Generic notifications"
    );

    bool inForeground = true;
    bool isInitialized;

    /// <summary>A pending notification was shown while the game is in front.</summary>
    [Designed("Raised when a reminder falls due while the game is in front.")]
    public event Action<PendingNotification>? LocalNotificationDelivered;

    /// <summary>A queued notification's time passed while the game is in front.</summary>
    [Designed("The notification service's surface: a queued reminder whose time passed while the game was in front.")]
    public event Action<PendingNotification>? LocalNotificationExpired;

    [Flags]
    public enum OperatingMode
    {
        NoQueue = 0,
        Queue = 1,
        ClearOnForegrounding = 2,
        RescheduleAfterClearing = 4,
        QueueAndClear = Queue | ClearOnForegrounding,
        QueueClearAndReschedule = QueueAndClear | RescheduleAfterClearing,
    }

    public OperatingMode Mode => OperatingMode.QueueClearAndReschedule;

    [Designed("The notification service's surface; badging is always on.")]
    public bool AutoBadging => true;
    public IGameNotificationsPlatform? Platform { get; private set; }
    public List<PendingNotification> PendingNotifications { get; } = [];

    // Asked every frame; HasFlag boxes until the method is compiled for speed.
    bool Queues => (Mode & OperatingMode.Queue) != 0;

    public async Task Initialize()
    {
        center.RegisterChannel(DefaultChannel.ToDevice());
        Platform = new AndroidNotificationsPlatform(center, DefaultChannel.Id);
        Platform.NotificationReceived += OnNotificationReceived;
        OnForegrounding();

        if (
            settings.AuthorizationType == AuthorizationTypeEnum.AutoWithSession
            && VeskaFrameworkData.SessionCount >= settings.SessionCountToAuthorize
        )
            await RequestAuthorization();
        isInitialized = true;
    }

    /// <summary>This platform needs no permission.</summary>
    public Task<bool> RequestAuthorization() => Task.FromResult(true);

    public IGameNotification? CreateNotification() => Platform?.CreateNotification();

    [Designed("The notification service's surface: the platform's last reminder.")]
    public IGameNotification? GetLastNotification() => Platform?.GetLastNotification();

    public PendingNotification? ScheduleNotification(IGameNotification? notification)
    {
        if (notification == null || Platform == null)
            return null;

        if (Queues && notification.DeliveryTime != null)
            notification.Id ??= NewId();
        else
            Platform.ScheduleNotification(notification);

        var pending = new PendingNotification(notification);
        PendingNotifications.Add(pending);
        return pending;
    }

    public void CancelNotification(int notificationId)
    {
        Platform?.CancelNotification(notificationId);
        if (PendingWithId(notificationId) is { } pending)
            PendingNotifications.Remove(pending);
    }

    public void CancelAllNotifications()
    {
        Platform?.CancelAllScheduledNotifications();
        PendingNotifications.Clear();
    }

    [Designed("The notification service's surface: clears one shown reminder.")]
    public void DismissNotification(int notificationId) => Platform?.DismissNotification(notificationId);

    [Designed("The notification service's surface: clears every shown reminder.")]
    public void DismissAllNotifications() => Platform?.DismissAllDisplayedNotifications();

    public void OnApplicationFocus(bool hasFocus)
    {
        if (Platform == null || !isInitialized)
            return;

        inForeground = hasFocus;
        if (hasFocus)
            OnForegrounding();
        else
            OnBackgrounding(Platform);
    }

    public void Tick()
    {
        if (!isInitialized || PendingNotifications.Count == 0 || !Queues)
            return;

        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var pending = PendingNotifications[i];
            if (pending.Notification.DeliveryTime < Clock.Now)
            {
                PendingNotifications.RemoveAt(i);
                LocalNotificationExpired?.Invoke(pending);
            }
        }
    }

    /// <summary>Forgets what was asked for and, in this mode, cancels what the device still holds.</summary>
    public void OnForegrounding()
    {
        if (Platform == null)
            return;
        PendingNotifications.Clear();
        Platform.OnForeground();
        if (Mode.HasFlag(OperatingMode.ClearOnForegrounding))
            Platform.CancelAllScheduledNotifications();
    }

    void OnBackgrounding(IGameNotificationsPlatform platform)
    {
        platform.OnBackground();
        if (!Queues)
            return;

        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var notification = PendingNotifications[i].Notification;
            if (!notification.Scheduled && notification.DeliveryTime - Clock.Now < MinimumNotificationTime)
                PendingNotifications.RemoveAt(i);
        }

        var numbers = PendingNotifications.TrueForAll(pending => pending.Notification.BadgeNumber == null);
        if (numbers)
            NumberBadges();

        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
            if (!PendingNotifications[i].Notification.Scheduled)
                platform.ScheduleNotification(PendingNotifications[i].Notification);

        // The device keeps the numbers that it was given.
        if (numbers)
            foreach (var pending in PendingNotifications)
                if (pending.Notification.DeliveryTime != null)
                    pending.Notification.BadgeNumber = null;
    }

    /// <summary>Sorts the list itself, soonest first, so that it is also handed over in that order.</summary>
    void NumberBadges()
    {
        // Stable, so that reminders due at the same time keep the order in which they were asked for.
        var inOrder = PendingNotifications
            .OrderBy(pending => pending.Notification.DeliveryTime == null)
            .ThenBy(pending => pending.Notification.DeliveryTime)
            .ToList();
        PendingNotifications.Clear();
        PendingNotifications.AddRange(inOrder);

        var badge = 0;
        foreach (var pending in PendingNotifications)
            if (pending.Notification is { Scheduled: false, DeliveryTime: not null } notification)
                notification.BadgeNumber = ++badge;
    }

    /// <summary>A notification shown while the game is in front is no longer pending.</summary>
    public void OnNotificationReceived(IGameNotification delivered)
    {
        if (!inForeground || PendingWithId(delivered.Id) is not { } pending)
            return;

        LocalNotificationDelivered?.Invoke(pending);
        PendingNotifications.Remove(pending);
    }

    PendingNotification? PendingWithId(int? id) => PendingNotifications.Find(pending => pending.Notification.Id == id);

    int NewId()
    {
        var id = Clock.Now.ToString("yyMMddHHmmssffffff").GetHashCode() & int.MaxValue;

        // Two reminders asked for in the same instant must not replace each other.
        while (PendingWithId(id) != null)
            id = (id + 1) & int.MaxValue;
        return id;
    }
}
