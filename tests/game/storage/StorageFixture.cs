namespace Pellwin.Tests;

/// <summary>An application with the stores and nothing else.</summary>
internal static class StorageFixture
{
    public static StorageController Stores => StorageController.Instance;

    public static StatisticsStorageController Bank => Stores.StatisticsStorageController;

    /// <summary>Runs the storage steps of start-up, and waits for the save that they ask for.</summary>
    public static HeadlessHost Start(IFileSystem? files = null, params (string Path, string Text)[] data) => Start(files, null, data);

    /// <param name="before">Runs once the application is there, before the saves are read.</param>
    public static HeadlessHost Start(IFileSystem? files, Action? before, params (string Path, string Text)[] data)
    {
        var options = new AppOptions
        {
            Assemblies = [.. QuorvaneApp.Options.Assemblies, typeof(StorageFixture).Assembly],
            Data = data.Length == 0 ? DataFolder.Shipped : DataFolder.Shipped.With(data),
        };
        var host = new HeadlessHost(options, files);
        before?.Invoke();
        Assets.LoadTemplate("managers/storage").Instantiate();
        if (PlayerDataLoader.Load(PlayerDataLoader.ReadInitialSave()!))
            Stores.Flush();
        return host;
    }

    public static int SavedCoins(IFileSystem files) => SaveBuilder.ReadFrom(files).StatisticsStorageData.NumberOfCoins;
}
