namespace Pellwin.Tests;

/// <summary>The chain of reminders over several launches, on the desktop's stand-in for the notification service.</summary>
public class ReminderTests
{
    private static readonly DateTimeOffset Start = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private static LocalNotificationService Service => LocalNotificationService.Instance;

    private static Playthrough Launch(IFileSystem files, double days, int? fromNotification = null) => Playthrough.AtMenu(new()
    {
        Files = files,
        Date = Start.AddDays(days),
        Options = QuorvaneApp.Options with { LaunchingNotificationId = fromNotification },
    });

    /// <summary>Days after the first launch at which each scheduled reminder is due, by id.</summary>
    private static Dictionary<int, double> Due() =>
        Service.Scheduled.ToDictionary(reminder => reminder.Id, reminder => Math.Round((reminder.FireTime - Start.DateTime).TotalDays, 3));

    [Fact]
    public void Reminders_follow_each_other_and_one_that_went_off_goes_to_the_end_of_the_chain()
    {
        var files = SaveBuilder.Veteran().InMemory();
        using (var first = Launch(files, 0))
            Assert.Equal(new Dictionary<int, double> { [1] = 3, [2] = 6, [3] = 9, [4] = 12 }, Due());

        using (var again = Launch(files, 1))
            Assert.Equal(new Dictionary<int, double> { [1] = 3, [2] = 6, [3] = 9, [4] = 12 }, Due());

        using (var later = Launch(files, 4))
        {
            Assert.Equal([1], Service.Displayed.Select(shown => shown.Id));
            Assert.Equal(new Dictionary<int, double> { [1] = 15, [2] = 6, [3] = 9, [4] = 12 }, Due());
        }
    }

    [Fact]
    public void Opening_the_game_from_a_reminder_gives_its_coins_in_the_menu_and_moves_it_to_the_end()
    {
        var files = SaveBuilder.Veteran(coins: 0).InMemory();
        using (var first = Launch(files, 0)) { }

        using var tapped = Launch(files, 7, fromNotification: 2);
        Assert.Equal(2, Service.LaunchIntent?.Id);
        Assert.Empty(Service.Displayed);
        tapped.Press("coin-reward/card/buttons/accept");
        Assert.Equal(250, StorageController.Instance.StatisticsStorageController.GetNumberOfCoins());
        Assert.Equal(12 + 3, Due()[2]);
    }

    [Fact]
    public void Losing_the_focus_keeps_the_pending_reminders_in_their_file()
    {
        var files = SaveBuilder.Veteran().InMemory();
        using var game = Launch(files, 0);
        string path = $"{files.UserFolder}/{GameNotificationsManager.DefaultFilename}";
        Assert.False(files.Exists(path));
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusLost));
        game.Host.Step();
        Assert.Equal(4, files.Read(path)[1]);
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_is_open_is_delivered_and_said_so()
    {
        var files = SaveBuilder.Veteran().InMemory();
        using var game = Launch(files, 0);
        var delivered = new List<int?>();
        GameNotificationsManager.Instance.LocalNotificationDelivered += pending => delivered.Add(pending.Notification.Id);
        game.Host.Clock.Date = Start.AddDays(3.5);
        game.Host.Step();
        Assert.Equal([1], delivered);
        Assert.DoesNotContain(GameNotificationsManager.Instance.PendingNotifications, pending => pending.Notification.Id == 1);
    }

    [Fact]
    public void The_file_has_its_own_layout_and_a_damaged_one_reads_as_none()
    {
        using var host = new HeadlessHost(QuorvaneApp.Options);
        var platform = new AndroidNotificationsPlatform(LocalNotificationService.Instance);
        var serializer = new DefaultSerializer($"{App.Files.UserFolder}/{GameNotificationsManager.DefaultFilename}");
        var first = platform.CreateNotification();
        (first.Id, first.BadgeNumber, first.Title, first.DeliveryTime) = (7, 1, "Hi", new DateTime(2030, 6, 4));
        var second = platform.CreateNotification();
        second.DeliveryTime = new DateTime(2030, 6, 7);
        serializer.Serialize([new(first), new(second)]);

        byte[] bytes = App.Files.Read(serializer.Filename);
        Assert.Equal([0x00, 0x02, 0x00, 0x00, 0x00, 0x01, 0x07, 0x00, 0x00, 0x00, 0x02, (byte)'H', (byte)'i'], bytes[..13]);
        var read = serializer.Deserialize(platform)!;
        Assert.Equal([(7, 1, "Hi"), (null, null, "")], read.Select(n => (n.Id, n.BadgeNumber, n.Title)));
        Assert.Equal(new DateTime(2030, 6, 7), read[1].DeliveryTime);

        App.Files.Write(serializer.Filename, bytes[..20]);
        Assert.Null(serializer.Deserialize(platform));
    }
}
