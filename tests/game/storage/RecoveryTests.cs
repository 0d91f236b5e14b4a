/*
 * Fails, damages or ages a save and checks which progress survives and what is told of it. Most
 * tests wrap an in-memory disk in a FaultyFileSystem, whose Fails predicate gets each operation's
 * name and path and decides whether it fails. They change coins through Bank, push the write out
 * with Stores.Flush or by disposing the host, and then read the disk itself with SavedCoins.
 * Listeners for events raised during the start go in through the before argument, since Start
 * returns too late for them.
 */
using static Pellwin.Tests.StorageFixture;

namespace Pellwin.Tests;

public sealed class RecoveryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts from its
    /// own disk with 100 coins.
    /// </summary>
    private readonly MemoryFileSystem _disk = new SaveBuilder().Coins(100).InMemory();

    private string SavePath => SaveBuilder.PathIn(_disk);

    [Fact]
    public void ACrashAtAnyStepOfASaveLeavesTheOldProgressOrTheNew()
    {
        List<int> outcomes = [];
        // Each round lets one more file operation through than the last, on a new disk, until a
        // restart reads the new balance.
        for (int lastGood = 0; !outcomes.Contains(200); lastGood++)
        {
            var disk = new SaveBuilder().Coins(100).InMemory();
            var files = new FaultyFileSystem(disk);
            using (var host = Start(files))
            {
                int operations = 0;
                // Set only after the start, so the start's own operations are not counted. With
                // lastGood at 2, calls 1 and 2 pass and the third and all later ones fail, as they
                // would after a crash.
                files.Fails = (_, _) => ++operations > lastGood;
                Bank.SaveNumberOfCoins(200);
                Stores.Flush();
                // An error must be logged exactly when the old balance is still on the disk: no
                // silent loss and no false alarm.
                Assert.Equal(host.TakeErrors().Count > 0, SavedCoins(disk) == 100);
                DisposeIgnoringErrors(host);
            }

            // The restart uses the bare disk without faults, so it has to cope with whatever the
            // broken save left behind.
            using (Start(disk))
                outcomes.Add(Bank.GetNumberOfCoins());
        }

        // With 0 to 4 operations let through, the old 100 comes back; with 5, the new 200 does. A
        // change in the number of file steps before the new save is in place changes this list.
        Assert.Equal([100, 100, 100, 100, 100, 200], outcomes);
    }

    [Fact]
    public void AFailedWriteIsTriedAgainAtQuitAndABrieflyHeldFileIsWaitedFor()
    {
        var files = new FaultyFileSystem(_disk) { Fails = (operation, _) => operation == "Write" };
        using (var host = Start(files))
        {
            Bank.AddCoinsAndSave(5);
            Stores.Flush();
            Assert.Contains("Couldn't write", host.TakeErrors()[^1]);

            int moves = 0;
            // Writes work again, but the first two moves onto the save fail and the third passes.
            // Nothing asks for a save after this, so the 105 coins can only reach the disk when
            // the host is disposed at the end of the block.
            files.Fails = (operation, path) => operation == "Move" && path == SavePath && ++moves <= 2;
        }

        Assert.Equal(105, SavedCoins(_disk));
    }

    [Theory]
    [InlineData("zeros", true)]
    [InlineData("empty", false)]
    [InlineData("no record", true)]
    [InlineData("no animal", false)]
    public void ADamagedSaveIsSetAsideForTheBackupOrTheInitialSave(string damage, bool hasBackup)
    {
        // The first two cases are not readable as a save at all. The other two are well-formed
        // files whose content must be rejected: one lacks a record, the other has its first animal
        // deselected.
        byte[] damaged = damage switch
        {
            "zeros" => new byte[4096],
            "empty" => [],
            "no record" => new SaveBuilder().With(data => data.TutorialStorageData = null!).ToBytes(),
            _ => new SaveBuilder().With(data => data.BasicAnimalsStorageData.BasicAnimalsStorage[0].IsSelected = false).ToBytes(),
        };
        // The good save with 100 coins becomes the backup. Without this move the next write simply
        // replaces it, which is why the test then expects the initial save's 0 coins.
        if (hasBackup)
            _disk.Move(SavePath, SafeFile.BackupOf(SavePath));
        _disk.Write(SavePath, damaged);
        // The first name for a damaged file is already taken, so the new one must get number 2 and
        // leave the older one as it was.
        _disk.Write(SavePath + ".damaged-1", [9]);
        List<DamagedSaveSetAsideEvent> told = [];

        using var host = Start(_disk, before: () => Events.AddListener<DamagedSaveSetAsideEvent>(told.Add));

        var setAside = Assert.Single(told);
        Assert.Equal([SavePath + ".damaged-2"], setAside.KeptAs);
        Assert.Equal(hasBackup, setAside.FromBackup);
        Assert.Equal(hasBackup ? 100 : 0, SavedCoins(_disk));
        Assert.Contains(hasBackup ? "backup" : "initial save", host.TakeLog(LogLevel.Warning)[^1]);
        Assert.Equal(damaged, _disk.Read(SavePath + ".damaged-2"));
        Assert.Equal([9], _disk.Read(SavePath + ".damaged-1"));
    }

    [Fact]
    public void AFailedSaveIsToldOnceACauseAndWrittenAtTheNextChance()
    {
        var files = new FaultyFileSystem(_disk);
        List<string> told = [];
        using var host = Start(files, before: () => Events.AddListener<SaveFailedEvent>(e => told.Add(e.Cause)));
        host.Step();

        files.Fails = (operation, _) => operation == "Write";
        Bank.AddCoinsAndSave(5);
        Stores.Flush();
        Bank.AddCoinsAndSave(5);
        Stores.Flush();
        // Two flushes failed for the same cause, but the player is told once and one error is
        // logged. The path also shows that the bytes go to a temporary file first, not over the
        // save.
        Assert.Equal(["The disk refuses /memory/PlayerData.data.tmp"], told);
        Assert.True(Stores.HasUnsavedProgress);
        Assert.Single(host.TakeErrors());

        // No further save is asked for: the kept progress is tried again after a while by itself.
        files.Fails = (_, _) => false;
        host.Run(4);
        // Game time has passed the delay before the next try, but the result need not be in yet.
        // The loop steps the host until the flag clears, for at most 5 s of real time.
        Assert.True(SpinWait.SpinUntil(() => { host.Step(); return !Stores.HasUnsavedProgress; }, 5000));
        Assert.Equal(110, SavedCoins(_disk));
        Assert.DoesNotContain(_disk.Paths, path => path.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void AFaultInWritingIsLoggedOnceWithItsStackAndNotToldAsAFullDisk()
    {
        // This exception stands for a bug in the code, not for a disk that refuses: no
        // SaveFailedEvent may be raised, but the progress must still be kept as unsaved.
        var files = new FaultyFileSystem(_disk) { Failure = _ => new InvalidOperationException("A fault.") };
        List<string> told = [];
        using var host = Start(files, before: () => Events.AddListener<SaveFailedEvent>(e => told.Add(e.Cause)));

        files.Fails = (operation, _) => operation == "Write";
        for (int change = 0; change < 3; change++)
        {
            Bank.AddCoinsAndSave(5);
            Stores.Flush();
            host.Run(4);
        }

        Assert.Empty(told);
        Assert.True(Stores.HasUnsavedProgress);
        // Three changes, each with a flush and 4 s for further tries, may give only one error. "at
        // Pellwin." is part of a stack trace line, so the stack must be in the log.
        Assert.Contains("at Pellwin.", Assert.Single(host.TakeErrors()));

        files.Fails = (_, _) => false;
        Bank.AddCoinsAndSave(5);
        Stores.Flush();
        // 100 coins, three additions that failed and one that was written make 120, so the failed
        // ones were not lost.
        Assert.Equal((120, false), (SavedCoins(_disk), Stores.HasUnsavedProgress));
    }

    [Fact]
    public void ANegativeBalanceReadsAsNoneAndTheRestIsKept()
    {
        var files = new SaveBuilder().Coins(-500).With(data => data.StatisticsStorageData.PersonalBestDistance = 1234).InMemory();

        using var host = Start(files);

        Assert.Equal((0, 1234), (SavedCoins(files), SaveBuilder.ReadFrom(files).StatisticsStorageData.PersonalBestDistance));
        Assert.Contains("balance of -500 coins, which reads as 0", Assert.Single(host.TakeLog(LogLevel.Warning)));
        // Taking 7 from a balance of 0 must stop at 0, so a negative balance can't come back this
        // way.
        Bank.AddCoinsAndSave(-7);
        Assert.Equal(0, Bank.GetNumberOfCoins());
    }

    [Fact]
    public void ASaveThatCannotBeOpenedStopsTheStartAndIsLeftAlone()
    {
        // A file that can't be opened may still be good, so unlike a damaged one it must not be
        // set aside or replaced: the start ends with exit code 1 and the disk keeps its single
        // file.
        using (var host = Start(new FaultyFileSystem(_disk) { Fails = (operation, _) => operation == "Read" }))
        {
            Assert.Equal(1, App.ExitCode);
            Assert.Contains("Couldn't open your saved game", Assert.Single(host.TakeErrors()));
        }

        Assert.Equal([SavePath], _disk.Paths);
        Assert.Equal(100, SavedCoins(_disk));
    }

    [Fact]
    public void AnOlderSaveGainsNewEntriesAndKeepsItsOwn()
    {
        var files = new SaveBuilder().With(data =>
        {
            data.TrailsStorageData.Trails =
                [new() { TrailType = (TrailType)99 }, new() { TrailType = TrailType.ROUND, IsBought = true }];
            data.AchievementsStorageData.Achievements = [new() { AchievementGlobalId = "batcoins" }];
        }).InMemory();

        using var host = Start(files);

        var trails = SaveBuilder.ReadFrom(files).TrailsStorageData.Trails;
        // Old entries keep their places, even the one of type 99, and the missing types follow
        // them. The nine trails counted below include that entry.
        Assert.Equal([(TrailType)99, TrailType.ROUND, TrailType.VELOCITY], trails[..3].Select(trail => trail.TrailType));
        Assert.Equal((9, true), (trails.Length, trails[1].IsBought));
        Assert.Equal(19, Stores.AchievementsStorageController.LoadAchievementsProgress().Count);
    }

    [Fact]
    public void AFirstStartOnARealDiskLeavesASaveAndItsBackup()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The folder doesn't exist yet, so the first save has to create it.
            var files = new DiskFileSystem(Path.Combine(folder.FullName, "not there yet"));
            using (Start(files))
                Bank.AddCoinsAndSave(7);

            Assert.Equal(7, SavedCoins(files));
            Assert.Equal(
                ["PlayerData.data", "PlayerData.data.bak"], Directory.GetFiles(files.UserFolder).Select(Path.GetFileName).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The disk stays dead through quitting, as it would be for a game that has crashed.</summary>
    private static void DisposeIgnoringErrors(HeadlessHost host) => Record.Exception(host.Dispose);
}
