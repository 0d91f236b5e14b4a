/*
 * Plays the game from the menu on a disk that refuses writes or holds damaged files, and checks
 * which notice comes up, what it says and whether it comes back. Each test hands its file system
 * to Playthrough.AtMenu, runs game time for the tries in the background, and answers notices by
 * pressing their buttons. The errors or warnings that a test provokes are taken from the host
 * before the playthrough is disposed.
 */
namespace Pellwin.Tests;

/// <summary>What the player is told of saves that fail, in the real scenes.</summary>
public sealed class SaveNoticeTests
{
    private const string Notice = "save-failed";

    private static StatisticsStorageController Bank => StorageController.Instance.StatisticsStorageController;

    /// <summary>
    /// Only the start of the name is compared, so a root with a suffix counts too, while one that
    /// is hidden doesn't.
    /// </summary>
    private static bool NoticeShown => Scenes.Roots.Any(root => root.Name.StartsWith(Notice, StringComparison.Ordinal) && root.ActiveInHierarchy);

    [Fact]
    public void A_disk_full_from_the_start_is_told_on_the_menu_and_again_at_a_purchase_after_the_answer()
    {
        var disk = SaveBuilder.Veteran(coins: 5000).InMemory();
        // Writes fail from before the start, so the notice must be up at the menu before the
        // player has changed anything.
        var files = new FaultyFileSystem(disk) { Fails = (operation, _) => operation == "Write" };
        using var game = Playthrough.AtMenu(new() { Files = files });
        try
        {
            Assert.True(NoticeShown);
            game.Press($"{Notice}/card/buttons/accept");
            Assert.False(game.PopupOpen);

            // Tries of the same snapshot are not news; a purchase that is not saved is.
            game.Host.Run(7);
            Assert.False(game.PopupOpen);
            Bank.SubtractCoinsAndSave(100);
            // The failure of the new save shows up only some frames after the purchase, so the
            // test runs until the notice appears.
            game.Host.RunUntil(() => NoticeShown);

            // The tries while the notice is up bring no second one.
            game.Host.Run(7);
            game.Press($"{Notice}/card/buttons/accept");
            Assert.False(game.PopupOpen);
            // The purchase never reached the disk, which still holds the full 5000 coins.
            Assert.Equal(5000, SaveBuilder.ReadFrom(disk).StatisticsStorageData.NumberOfCoins);
        }
        finally
        {
            // The disk stays full through quitting.
            files.Fails = (_, _) => false;
            // The faults are switched off by now, so the save made while quitting can succeed. The
            // errors logged up to here are expected and are taken first.
            game.Host.TakeErrors();
        }
    }

    [Fact]
    public void A_folder_that_another_copy_took_is_told_as_lost_for_good_and_not_tried_again()
    {
        const string Taken = "save-folder-taken";
        int writes = 0;
        // Only the kind of failure is chosen here. No operation fails until Fails is set after the
        // menu is reached, so the start is an ordinary one.
        var files = new FaultyFileSystem(SaveBuilder.Veteran(coins: 5000).InMemory())
        {
            Failure = _ => new FolderTakenException(),
        };
        using var game = Playthrough.AtMenu(new() { Files = files });
        // The count is the last condition, so it goes up only for writes to the save's own files.
        // It is above 0 once incremented, so each of those writes fails. Interlocked keeps it
        // right if a write runs on another thread.
        files.Fails = (operation, path) => operation == "Write" && path.Contains("PlayerData", StringComparison.Ordinal)
            && Interlocked.Increment(ref writes) > 0;

        try
        {
            Bank.SubtractCoinsAndSave(100);
            game.Host.RunUntil(() => game.PopupOpen);
            game.Settle();
            string message = Clicks.Find($"{Taken}/card/message").Get<Text>().Value;
            Assert.Contains("can't be saved any more, because another copy of the game has started on", message);
            // An ordinary failed save is tried again by itself, but this one is final, so the
            // notice must not promise that.
            Assert.DoesNotContain("as soon as it can", message);

            int tried = Volatile.Read(ref writes);
            game.Host.Run(10);
            // Ten seconds of game time bring no further write: the loss of the folder ends the
            // tries.
            Assert.Equal(tried, Volatile.Read(ref writes));
            game.Press($"{Taken}/card/buttons/accept");
            // Going back from the menu leads to the question about quitting, which must still say
            // that progress is unsaved.
            game.Back();
            Assert.Contains("could not be saved", Clicks.Find("quit-unsaved/card/message").Get<Text>().Value);
        }
        finally
        {
            game.Host.TakeErrors();
        }
    }

    [Fact]
    public void When_the_save_and_its_backup_are_both_damaged_the_notice_names_both_kept_files()
    {
        var files = SaveBuilder.Veteran(coins: 5000).InMemory();
        string save = SaveBuilder.PathIn(files);
        // Neither file can be read as a save, so there is no backup to fall back on and the game
        // goes on with a new one.
        files.Write(save, [1, 2, 3]);
        files.Write(SafeFile.BackupOf(save), [4, 5]);
        using var game = Playthrough.AtMenu(new() { Files = files });

        string message = Clicks.Find("damaged-save-new/card/message").Get<Text>().Value;
        Assert.Contains("PlayerData.data.damaged-1 and PlayerData.data.bak.damaged-1", message);
        // The backup is set aside under its own name and with its bytes unchanged, so the player
        // can still get at it.
        Assert.Equal([4, 5], files.Read(SafeFile.BackupOf(save) + ".damaged-1"));
        game.Host.TakeLog(LogLevel.Warning);
    }
}
