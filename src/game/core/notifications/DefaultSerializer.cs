/*
 * Lays out and parses the file that carries the pending notifications from one spell in the
 * foreground to the next. Serialize and Deserialize deal with the file and log its failures, while
 * the private Write and Read hold the layout. Those two must take the fields in the same order, as
 * nothing in the bytes marks where a field begins.
 */
using System.Text;

namespace Pellwin;

/// <summary>
/// Keeps the pending notifications in "notifications.bin", little-endian: a version byte, a count, then per entry the id if it
/// has one, title, body, subtitle, group, the badge if it has one, and the delivery time in ticks of local time. The file is
/// replaced in one step, as the save is; a damaged one reads as none.
/// </summary>
public sealed class DefaultSerializer(string filename) : IPendingNotificationsSerializer
{
    public const byte Version = 0;

    public string Filename => filename;

    public void Serialize(IList<PendingNotification> notifications)
    {
        // Built whole in memory first, so that an exception while writing an entry leaves the file
        // on disk as it was.
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Version);
            writer.Write(notifications.Count);
            foreach (var notification in notifications.Select(pending => pending.Notification))
                Write(writer, notification);
        }

        try
        {
            App.Files.WriteSafely(filename, buffer.ToArray());
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"Couldn't keep the reminders in {filename}: {exception.Message}");
        }
    }

    public IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform)
    {
        try
        {
            // Null stands for a missing file as well as a damaged one; a file with no entries
            // gives an empty list.
            return App.Files.ReadIfPresent(filename) is { } bytes ? Read(bytes, platform) : null;
        }
        catch (Exception exception) when (exception is EndOfStreamException or ArgumentException or FormatException || exception.IsFileFailure())
        {
            Log.Warning($"The reminders in {filename} are damaged and read as none: {exception.Message}");
            return null;
        }
    }

    private static void Write(BinaryWriter writer, IGameNotification notification)
    {
        writer.Write(notification.Id.HasValue);
        if (notification.Id is { } id)
            writer.Write(id);
        writer.Write(notification.Title ?? "");
        writer.Write(notification.Body ?? "");
        writer.Write(notification.Subtitle ?? "");
        writer.Write(notification.Group ?? "");
        writer.Write(notification.BadgeNumber.HasValue);
        if (notification.BadgeNumber is { } badge)
            writer.Write(badge);
        // A missing time is written as 0 ticks and reads back as the first day of year 1, which
        // the manager then drops as past.
        writer.Write(notification.DeliveryTime.GetValueOrDefault().Ticks);
    }

    private static List<IGameNotification> Read(byte[] bytes, IGameNotificationsPlatform platform)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        reader.ReadByte();
        int count = reader.ReadInt32();
        // An entry takes at least 14 bytes (two flags, four string lengths, eight bytes of ticks),
        // so a count above the file's length can only be damage and is refused before the loop.
        if (count < 0 || count > bytes.Length)
            throw new FormatException($"it claims {count} entries");

        List<IGameNotification> notifications = [];
        for (int i = 0; i < count; i++)
        {
            // The channel is not in the file, so an entry read back gets the one that the platform
            // gives to new notifications.
            var notification = platform.CreateNotification();
            if (reader.ReadBoolean())
                notification.Id = reader.ReadInt32();
            (notification.Title, notification.Body, notification.Subtitle, notification.Group) =
                (reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString());
            if (reader.ReadBoolean())
                notification.BadgeNumber = reader.ReadInt32();
            // Ticks outside the range of DateTime throw an ArgumentException, which Deserialize
            // treats as damage.
            notification.DeliveryTime = new DateTime(reader.ReadInt64(), DateTimeKind.Local);
            notifications.Add(notification);
        }

        return notifications;
    }
}
