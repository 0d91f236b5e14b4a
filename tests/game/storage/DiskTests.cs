using Pellwin.Desktop;
using static Pellwin.Tests.StorageFixture;

namespace Pellwin.Tests;

/// <summary>The saves on a real disk, in a folder of their own, with the odd things that a player's folder can hold.</summary>
public sealed class DiskTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly DiskFileSystem _disk;

    public DiskTests()
    {
        _disk = new DiskFileSystem(Path.Combine(_folder.FullName, "saves"));
        new SaveBuilder().Coins(100).WriteTo(_disk);
    }

    private string SavePath => SaveBuilder.PathIn(_disk);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void NoWriteFollowsALinkPlantedInItsWay()
    {
        string outside = Path.Combine(_folder.FullName, "outside");
        File.WriteAllText(outside, "keep");
        foreach (string planted in new[] { SavePath + ".tmp", SavePath + ".bak.tmp", SavePath + ".bak" })
            File.CreateSymbolicLink(planted, outside);

        using (Start(_disk))
            Bank.AddCoinsAndSave(5);

        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.Equal(105, SavedCoins(_disk));
        Assert.Equal(
            ["PlayerData.data", "PlayerData.data.bak"], Directory.GetFileSystemEntries(_disk.UserFolder).Select(Path.GetFileName).Order());
        Assert.Null(new FileInfo(SavePath + ".bak").LinkTarget);
    }

    [Theory]
    [InlineData("Write", ".tmp")]
    [InlineData("Move", "")]
    [InlineData("Write", ".bak.tmp")]
    [InlineData("Move", ".bak")]
    public void AWriteThatFailsAtAnyStepLeavesNoTemporaryFile(string step, string file)
    {
        var files = new FaultyFileSystem(_disk);
        using (var host = Start(files))
        {
            files.Fails = (operation, path) => operation == step && path == SavePath + file;
            Bank.AddCoinsAndSave(5);
            Stores.Flush();
            host.TakeErrors();
            Assert.DoesNotContain(Directory.GetFiles(_disk.UserFolder), path => path.EndsWith(".tmp", StringComparison.Ordinal));
            files.Fails = (_, _) => false;
        }

        Assert.Equal(105, SavedCoins(_disk));
    }

    [Fact]
    public async Task APipeInPlaceOfTheSaveStopsTheStartAtOnce()
    {
        File.Delete(SavePath);
        Assert.Equal(0, MakeFifo(SavePath));

        var start = Task.Run(() =>
        {
            using var host = Start(_disk);
            return (App.ExitCode, host.TakeLog(LogLevel.Fatal));
        }, TestContext.Current.CancellationToken);

        // On a failure the pipe's open holds a thread for good; the test ends anyway.
        var (exitCode, fatal) = await start.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal(1, exitCode);
        Assert.Contains("is not a regular file", Assert.Single(fatal));
    }

    // A device can seek like a file: one that never ends, or one that reads as an empty save.
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    public void ALinkToADeviceInPlaceOfTheSaveStopsTheStartAndIsLeftAlone(string device)
    {
        File.Delete(SavePath);
        File.CreateSymbolicLink(SavePath, device);

        using var host = Start(_disk);

        Assert.Equal(1, App.ExitCode);
        Assert.Contains("is not a regular file", Assert.Single(host.TakeLog(LogLevel.Fatal)));
        Assert.Equal(device, new FileInfo(SavePath).LinkTarget);
    }

    // The lock that keeps out a second copy goes with a deleted folder; whoever makes the folder again first takes the new one.
    // The folder's files are wired as the desktop's are, to the folder's own hold.
    [Fact]
    public void AFolderDeletedUnderTheGameIsTakenAgainBeforeAWriteOrItsWritesAreRefused()
    {
        using var folder = UserFolder.Claim(_disk.UserFolder);
        var files = new DiskFileSystem(folder.Path, folder.Hold);
        void Refused() => Assert.Contains("already running", Assert.Throws<StartupException>(() => UserFolder.Claim(folder.Path).Dispose()).Message);

        // This copy writes first, and so holds the new folder, and its log goes on there.
        Directory.Delete(folder.Path, recursive: true);
        files.WriteSafely(SavePath, [1]);
        Refused();
        folder.Log("written again");
        Assert.Contains("written again", File.ReadAllText(Path.Combine(folder.Path, "Quorvane.log")));

        // A second copy starts on the new folder first: this one writes nothing more there, even once the second has ended.
        Directory.Delete(folder.Path, recursive: true);
        using (UserFolder.Claim(folder.Path))
            Assert.Throws<FolderTakenException>(() => files.WriteSafely(SavePath, [2]));
        Assert.Throws<FolderTakenException>(() => files.WriteSafely(SavePath, [3]));
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void AFolderInPlaceOfTheSaveIsCalledOne()
    {
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);

        using var host = Start(_disk);

        Assert.Equal(1, App.ExitCode);
        Assert.Contains($"{SavePath} is a folder, where a file should be", Assert.Single(host.TakeLog(LogLevel.Fatal)));
    }

    [Fact]
    public void AHugeSaveIsSetAsideUnreadAndTheBackupGoesOnUntouched()
    {
        byte[] backup = File.ReadAllBytes(SavePath);
        File.Move(SavePath, SafeFile.BackupOf(SavePath));

        // A good graph with a great deal behind it still loads, so only its size gives it away.
        using (var huge = File.Create(SavePath))
        {
            huge.Write(new SaveBuilder().Coins(999).ToBytes());
            huge.SetLength(3L << 30);
        }

        using var host = Start(_disk);

        Assert.Equal(100, Bank.GetNumberOfCoins());
        Assert.Equal(3L << 30, new FileInfo(SavePath + ".damaged-1").Length);
        Assert.Equal(backup, File.ReadAllBytes(SafeFile.BackupOf(SavePath)));
        Assert.Contains("larger than the 4 MB", host.TakeLog(LogLevel.Warning)[0]);
    }

    [Fact]
    public void AVeteransSaveIsFarBelowTheLimit() =>
        Assert.InRange(SaveBuilder.Veteran(coins: int.MaxValue).Upgrades(99).ToBytes().Length, 1, IFileSystem.MaxFileLength / 100);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, int mode = 0b110_000_000);
}
