/*
 * Starts the game several times on one file system with the clock set to chosen days, and checks
 * which reminders are scheduled, shown, rewarded and saved. Launch builds such a start, and Due
 * turns the service's schedule into days since the first one, so that the tests compare small
 * numbers. A launch has to be disposed before the next, since the service and the notifications
 * manager are shared instances. The later tests go to the files themselves: their layout, damaged
 * content and a path that cannot be read.
 */
namespace Pellwin.Tests;

/// <summary>The chain of reminders over several launches, on the desktop's stand-in for the notification service.</summary>
public class ReminderTests
{
    private static readonly DateTimeOffset Start = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private static LocalNotificationService Service => LocalNotificationService.Instance;

    /// <summary>
    /// Days may be fractional and count from Start, not from the previous launch. An id in
    /// fromNotification makes the start look like a tap on that reminder.
    /// </summary>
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
        // Four reminders, three days apart. Due rounds to a thousandth of a day, 86.4 seconds, so
        // the short time spent reaching the menu does not show.
        using (var first = Launch(files, 0))
            Assert.Equal(new Dictionary<int, double> { [1] = 3, [2] = 6, [3] = 9, [4] = 12 }, Due());

        // A launch before the first is due must leave the dates alone: counting again from day 1
        // would give 4, 7, 10 and 13.
        using (var again = Launch(files, 1))
            Assert.Equal(new Dictionary<int, double> { [1] = 3, [2] = 6, [3] = 9, [4] = 12 }, Due());

        using (var later = Launch(files, 4))
        {
            // Reminder 1 was due on day 3 and has gone off. It is put three days behind the last
            // one, 12 + 3 = 15, and not three days after this launch.
            Assert.Equal([1], Service.Displayed.Select(shown => shown.Id));
            Assert.Equal(new Dictionary<int, double> { [1] = 15, [2] = 6, [3] = 9, [4] = 12 }, Due());
        }
    }

    [Fact]
    public void Opening_the_game_from_a_reminder_gives_its_coins_in_the_menu_and_moves_it_to_the_end()
    {
        var files = SaveBuilder.Veteran(coins: 0).InMemory();
        // This launch only fills the schedule and is closed at once.
        using (var first = Launch(files, 0)) { }

        // Day 7 is past reminder 2, which was due on day 6, so it can have been the one tapped.
        using var tapped = Launch(files, 7, fromNotification: 2);
        Assert.Equal(2, Service.LaunchIntent?.Id);
        // Opening the game also clears the reminders still on show.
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
        // Reaching the menu writes no such file; the loss of focus does.
        Assert.False(files.Exists(path));
        game.Host.InputEvents.Enqueue(new InputEvent(InputEventKind.FocusLost));
        game.Host.Step();
        // The second byte of the file holds the number of reminders, here the four of the chain.
        Assert.Equal(4, files.Read(path)[1]);
    }

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_is_open_is_delivered_and_said_so()
    {
        var files = SaveBuilder.Veteran().InMemory();
        using var game = Launch(files, 0);
        var delivered = new List<int?>();
        GameNotificationsManager.Instance.LocalNotificationDelivered += pending => delivered.Add(pending.Notification.Id);
        // Moves the clock past day 3 but short of day 6, so just one reminder falls due while the
        // game is open.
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
        // Only the delivery time is set here, to check that a missing id and badge come back as
        // null and not as 0.
        var second = platform.CreateNotification();
        second.DeliveryTime = new DateTime(2030, 6, 7);
        serializer.Serialize([new(first), new(second)]);

        byte[] bytes = App.Files.Read(serializer.Filename);
        // Pins the start of the layout byte by byte. A change here means that files saved earlier
        // can no longer be read.
        Assert.Equal([0x00, 0x02, 0x00, 0x00, 0x00, 0x01, 0x07, 0x00, 0x00, 0x00, 0x02, (byte)'H', (byte)'i'], bytes[..13]);
        var read = serializer.Deserialize(platform)!;
        Assert.Equal([(7, 1, "Hi"), (null, null, "")], read.Select(n => (n.Id, n.BadgeNumber, n.Title)));
        Assert.Equal(new DateTime(2030, 6, 7), read[1].DeliveryTime);

        // Cuts the file off within its entries. The reader must answer null, not throw or return
        // the part it could read.
        App.Files.Write(serializer.Filename, bytes[..20]);
        Assert.Null(serializer.Deserialize(platform));
    }

    /// <summary>
    /// The holes lie at three depths: whole lists that are null, null entries within lists, and an
    /// entry with a null title.
    /// </summary>
    public static TheoryData<string> HoledServiceFiles => new()
    {
        """{"Channels": null, "Scheduled": null, "Displayed": null}""",
        """{"Channels": [null], "Scheduled": [null], "Displayed": [null]}""",
        """{"Channels": [], "Scheduled": [{"Id": 9, "Title": null, "FireTime": "2030-06-02T00:00:00"}]}""",
    };

    [Theory, MemberData(nameof(HoledServiceFiles))]
    public void Holes_in_the_services_file_read_as_empty_with_one_warning_and_the_file_is_written_whole_again(string json)
    {
        var files = SaveBuilder.Veteran().InMemory();
        string path = $"{files.UserFolder}/{LocalNotificationService.FileName}";
        files.Write(path, System.Text.Encoding.UTF8.GetBytes(json));
        using var game = Launch(files, 0);
        game.Host.Run(10);

        Assert.Single(game.Host.TakeLog(LogLevel.Warning), line => line.Contains(LocalNotificationService.FileName));
        // Reminder 9 from the third text is still to come at this launch, yet it must not stay in
        // the schedule beside the four of the chain.
        Assert.Equal([1, 2, 3, 4], Due().Keys.Order());
        Assert.Single(Service.Channels);
        // Parses the written file directly, since reading it through the service could hide a null
        // entry.
        using var written = System.Text.Json.JsonDocument.Parse(files.Read(path));
        foreach (string list in new[] { "Channels", "Scheduled", "Displayed" })
            Assert.All(written.RootElement.GetProperty(list).EnumerateArray(), entry => Assert.Equal(System.Text.Json.JsonValueKind.Object, entry.ValueKind));
    }

    [Fact]
    public void A_reminder_file_that_cannot_be_read_reads_as_none_and_the_reminders_are_sent_again()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var files = SaveBuilder.Veteran().WriteTo(new DiskFileSystem(folder));
            // A folder at the file's path makes reading it fail, which is why this test works on a
            // real disk folder.
            Directory.CreateDirectory($"{folder}/{GameNotificationsManager.DefaultFilename}");
            using var game = Launch(files, 0);
            Assert.Contains(game.Host.TakeLog(LogLevel.Warning), line => line.Contains(GameNotificationsManager.DefaultFilename));
            Assert.Equal([1, 2, 3, 4], Due().Keys.Order());
        }
        finally
        {
            // The playthrough is disposed on leaving the try block, so it no longer uses the
            // folder when this deletes it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
