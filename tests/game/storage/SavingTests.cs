/*
 * Checks how player data and preferences reach the disk, using a memory file system whose Fails
 * callback can count, hold up or refuse single operations. A test starts a host over _files,
 * changes values through the stores or the preferences wrapper, and reads the files back.
 * Disposing one host and starting another over the same _files acts as quitting and restarting.
 * Fails belongs to _files, not to the host, so it stays in force across restarts until a test
 * replaces it.
 */
using System.Diagnostics;
using static Pellwin.Tests.StorageFixture;

namespace Pellwin.Tests;

public sealed class SavingTests
{
    private readonly FaultyFileSystem _files = new(new MemoryFileSystem());

    [Fact]
    public void ARunHoldsSavesBackUntilItPausesOrTheGameQuits()
    {
        // The data names the nested Run class as a component, which can be found because the
        // fixture adds this test assembly to the application's assemblies.
        using (var host = Start(_files, ("run", "components: { Run: , GameManager: { gameStates: [.] } }")))
        {
            var run = Assets.LoadTemplate("run").Instantiate().Get<Run>();
            Bank.AddCoinsAndSave(10);
            Settle(host);
            // Settle has waited for the writer, yet the file still says 0 while memory says 10:
            // the change is held back, not merely late.
            Assert.Equal((10, 0), (Bank.GetNumberOfCoins(), SavedCoins(_files)));

            run.Paused = true;
            Settle(host);
            Assert.Equal(10, SavedCoins(_files));

            run.Paused = false;
            // No Settle follows, and the run is unpaused again, so only disposing the host at the
            // end of the block can bring the 20 to the file.
            Bank.AddCoinsAndSave(10);
        }

        Assert.Equal(20, SavedCoins(_files));
    }

    /// <summary>
    /// The writer is stopped at the gate in its first file operation while the loop asks for four
    /// saves. The two writes are the one under way and a single further one for everything asked
    /// for meanwhile.
    /// </summary>
    [Fact]
    public void ABurstCostsTwoWritesAndLaterChangesStayOutOfThem()
    {
        using var host = Start(_files);
        using var gate = new ManualResetEventSlim();
        int writes = 0;
        // Set after Start, so the save made at start-up is not counted. Wait returns true once the
        // gate is open, and the negation then lets the operation pass; if the gate stays shut for
        // ten seconds the operation fails, so a stuck test ends instead of hanging.
        _files.Fails = (operation, path) =>
        {
            writes += operation == "Move" && path == SaveBuilder.PathIn(_files) ? 1 : 0;
            return !gate.Wait(TimeSpan.FromSeconds(10));
        };

        for (int coins = 1; coins <= 4; coins++)
            Bank.SaveNumberOfCoins(coins);
        // Taken after the fourth save and before the edits below, so these bytes are exactly what
        // the last write must contain.
        byte[] expected = BinaryFileWrapper<PlayerData>.WriteToBinaryData(Stores.PlayerData);
        // These edits ask for no save. They touch a plain value, an array element and a nested
        // object, so a snapshot that shared any of these with the live data would carry the edit
        // into the file.
        Stores.PlayerData.StatisticsStorageData.NumberOfCoins = 99;
        Stores.PlayerData.TrailsStorageData.Trails[1].IsBought = true;
        Stores.PlayerData.MissionStorageData.MissionProgressLevel.FirstMission.Amount = 99;
        // The gate may open only after the edits; otherwise the writes could be over before the
        // data changed, and the comparison would prove nothing.
        gate.Set();
        Stores.Flush();

        Assert.Equal(2, writes);
        Assert.Equal(expected, _files.Read(SaveBuilder.PathIn(_files)));
    }

    [Fact]
    public void ASnapshotTakesWellUnderAMillisecond()
    {
        var data = SaveBuilder.Veteran().Data;

        // Of 1001 sorted samples, index 500 is the middle one, so a few slow runs, such as the
        // first or one hit by a garbage collection, do not move the result.
        double median = Enumerable.Range(0, 1001).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp();
            data.Snapshot();
            return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }).Order().ElementAt(500);

        TestContext.Current.TestOutputHelper!.WriteLine($"A snapshot takes {median} microseconds.");
        // The limit is in microseconds: 200 is a fifth of a millisecond.
        Assert.InRange(median, 0, 200);
    }

    [Fact]
    public void PreferencesAreWrittenThroughAndADamagedFileGivesWayToItsBackup()
    {
        string path = $"{_files.UserFolder}/{Preferences.FileName}";
        using (Start(_files))
        {
            // 31 February does not exist; the date must come back as the 28th, the last day of
            // that month in 2030, instead of throwing.
            PreferencesStorageWrapper.SaveLastPlayingDate(2030, 2, 31);
            Assert.Equal(App.Version, PreferencesStorageWrapper.LoadLatestAppVersion());
            Assert.True(_files.Exists(path));
        }

        using (Start(_files))
            Assert.Equal(new DateTime(2030, 2, 28), PreferencesStorageWrapper.LoadLastPlayingDate());

        // Damaged, too large to be preferences, or out of reach: each is set aside, and the backup goes on and is written on.
        byte[][] unreadable = [[], "{ \"LastPlayYear\": 20"u8.ToArray(), "[1]"u8.ToArray(), [0, 0, 0], new byte[IFileSystem.MaxFileLength + 1], []];
        for (int index = 0; index < unreadable.Length; index++)
        {
            _files.Write(path, unreadable[index]);
            // The last entry is told by its position, since its content equals the first. Its
            // bytes do not matter, because reading the file is made to fail.
            bool outOfReach = index == unreadable.Length - 1;
            _files.Fails = (operation, file) => outOfReach && operation == "Read" && file == path;
            using var host = Start(_files);
            // Failures are lifted as soon as start-up is over, so that the save further down can
            // work.
            _files.Fails = (_, _) => false;
            Assert.Equal(new DateTime(2030, 2, 28), PreferencesStorageWrapper.LoadLastPlayingDate());
            Assert.Equal(2, host.TakeLog(LogLevel.Warning).Count(line => line.Contains(Preferences.FileName)));
            // The number goes up with each damaged file, from 1 to 6, so one set aside earlier is
            // not overwritten.
            Assert.True(_files.Exists($"{path}.damaged-{index + 1}"));

            // The first write after it must not put the damage over the good backup.
            PreferencesStorageWrapper.SaveImmediatelyShopOpeningCategory(index + 1);
            Assert.All([path, SafeFile.BackupOf(path)], file => Assert.Contains("LastPlayYear", System.Text.Encoding.UTF8.GetString(_files.Read(file))));
        }

        // With the backup gone as well there is nothing to fall back on: the date is
        // DateTime.MinValue, and one warning is logged instead of two.
        _files.Delete(SafeFile.BackupOf(path));
        _files.Write(path, System.Text.Encoding.UTF8.GetBytes("{ \"LastPlayYear\": 20"));
        using (var host = Start(_files))
        {
            Assert.Equal(DateTime.MinValue, PreferencesStorageWrapper.LoadLastPlayingDate());
            Assert.Contains("damaged", Assert.Single(host.TakeLog(LogLevel.Warning)));
        }

        // One value of the wrong kind spoils only itself.
        _files.Write(path, System.Text.Encoding.UTF8.GetBytes("{ \"LastPlayYear\": 2030, \"LastPlayMonth\": 1e99, \"LastPlayDay\": \"x\" }"));
        using (var host = Start(_files))
        {
            // 1e99 does not fit an int and "x" is no number, so month and day each count as 1 and
            // cost one warning, while the year is kept.
            Assert.Equal(new DateTime(2030, 1, 1), PreferencesStorageWrapper.LoadLastPlayingDate());
            Assert.Equal(2, host.TakeLog(LogLevel.Warning).Count);
        }
    }

    // A reward's day and number change together: no state of the file, as each is moved into place, holds some of them new.
    [Fact]
    public void SeveralPreferencesChangeInOneWrite()
    {
        string path = $"{_files.UserFolder}/{Preferences.FileName}";
        List<string> states = [];
        using var host = Start(_files);
        // Saved before the callback is set, so it is not recorded but gives all four keys old
        // values that a partial write would show.
        PreferencesStorageWrapper.SaveGivenReward(2030, 1, 1, 1);
        // Fails serves only as an observer here. When the move onto the path is announced, the new
        // content is still in the .tmp file, so that is what gets parsed; the answer is always
        // false, so nothing is refused.
        _files.Fails = (operation, file) =>
        {
            if (operation == "Move" && file == path)
            {
                var written = System.Text.Json.JsonDocument.Parse(_files.Read(path + ".tmp")).RootElement;
                states.Add(string.Join(' ', new[] { "LastPlayYear", "LastPlayMonth", "LastPlayDay", "LastGivenReward" }
                    .Select(key => written.GetProperty(key).GetInt32())));
            }

            return false;
        };

        PreferencesStorageWrapper.SaveGivenReward(2031, 2, 3, 4);

        Assert.Equal(["2031 2 3 4"], states);
    }

    // As the save is: gone on from the backup, the file is written back at once; refused by a full disk, it is tried again
    // when the save's writer tries, with no further change, and the log tells the cause once.
    [Fact]
    public void PreferencesAreWrittenBackAfterARecoveryAndTriedAgainAfterAFullDisk()
    {
        string path = $"{_files.UserFolder}/{Preferences.FileName}";
        string Written() => System.Text.Encoding.UTF8.GetString(_files.Read(path));
        using (Start(_files))
            PreferencesStorageWrapper.SaveLastPlayingDate(2030, 2, 3);

        // Only the main file goes; the backup has to supply the date at the next start.
        _files.Delete(path);
        using (var host = Start(_files))
        {
            Assert.Contains("\"LastPlayYear\": 2030", Written());
            host.TakeLog(LogLevel.Warning);

            // The prefix match also covers the .tmp file, which takes the new content before it is
            // moved into place.
            _files.Fails = (operation, file) => operation == "Write" && file.StartsWith(path, StringComparison.Ordinal);
            PreferencesStorageWrapper.SaveLastPlayingDate(2031, 2, 3);
            host.Run(7);
            _files.Fails = (_, _) => false;
            // Seven seconds with the disk full may log only one error, however often the write is
            // tried.
            Assert.Contains(Preferences.FileName, Assert.Single(host.TakeErrors()));
            Assert.Contains("2030", Written());

            // Nothing is changed between lifting the failure and this run, so the 2031 can only
            // come from a repeated try.
            host.Run(3.5);
            Assert.Contains("\"LastPlayYear\": 2031", Written());
            Assert.Contains("2031", System.Text.Encoding.UTF8.GetString(_files.Read(SafeFile.BackupOf(path))));
        }
    }

    /// <summary>Runs a frame and waits for the writer, without forcing out what is held back.</summary>
    private static void Settle(HeadlessHost host)
    {
        host.Step();
        Stores.Object.Get<InGameSaveController>().Flush();
    }

    /// <summary>
    /// A state that reports RUNNING and lets the test decide whether it is paused. Flipping Paused
    /// is how the test opens and closes the time in which saves may be written.
    /// </summary>
    private sealed class Run : GameState
    {
        public bool Paused { get; set; }

        public override bool IsPaused => Paused;

        public override void Enter(GameState? fromState) { }

        public override void Exit(GameState toState) { }

        public override GameStateType GetStateType() => GameStateType.RUNNING;
    }
}
