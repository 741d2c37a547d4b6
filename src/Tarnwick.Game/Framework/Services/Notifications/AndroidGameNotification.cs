/*
 * Presents a DeviceNotification through IGameNotification: the content properties, such as Title
 * and Data, read and write the record itself, while Id, DeliveredChannel and Scheduled are kept
 * beside it. One made from a SentNotification takes over its id, channel and record.
 */
namespace Tarnwick.Game;

/// <summary>The game's view of one of the device's notification records.</summary>
public sealed class AndroidGameNotification : IGameNotification
{
    const int NoBadge = -1;

    DeviceNotification _record;

    public AndroidGameNotification() { }

    public AndroidGameNotification(SentNotification sent) =>
        (Id, DeliveredChannel, _record) = (sent.Id, sent.Channel, sent.Notification);

    public int? Id { get; set; }
    public string? DeliveredChannel { get; set; }
    /// <summary>
    /// Set by OnScheduled and not reset; one made from a SentNotification starts false.
    /// </summary>
    public bool Scheduled { get; private set; }

    public string? Title
    {
        get => _record.Title;
        set => _record.Title = value;
    }

    public string? Body
    {
        get => _record.Text;
        set => _record.Text = value;
    }

    /// <summary>The device has no place for one.</summary>
    public string? Subtitle
    {
        get => null;
        set { }
    }

    public string? Data
    {
        get => _record.IntentData;
        set => _record.IntentData = value;
    }

    /// <summary>
    /// Another name for DeliveredChannel: setting either changes both.
    /// </summary>
    public string? Group
    {
        get => DeliveredChannel;
        set => DeliveredChannel = value;
    }

    /// <summary>
    /// The record marks a missing badge with -1, which reads as null here; 0 stays 0.
    /// </summary>
    public int? BadgeNumber
    {
        get => _record.Number == NoBadge ? null : _record.Number;
        set => _record.Number = value ?? NoBadge;
    }

    public bool ShouldAutoCancel
    {
        get => _record.ShouldAutoCancel;
        set => _record.ShouldAutoCancel = value;
    }

    /// <summary>
    /// A null is refused with an exception, before the record is touched.
    /// </summary>
    public DateTime? DeliveryTime
    {
        get => _record.FireTime;
        set => _record.FireTime = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string? SmallIcon
    {
        get => _record.SmallIcon;
        set => _record.SmallIcon = value;
    }

    public string? LargeIcon
    {
        get => _record.LargeIcon;
        set => _record.LargeIcon = value;
    }

    internal DeviceNotification Record => _record;

    internal void OnScheduled() => Scheduled = true;
}
