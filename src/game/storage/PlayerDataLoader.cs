using static Pellwin.StorageConstants;

namespace Pellwin.Storage;

/// <summary>Start-up's way from the files to working stores.</summary>
public static class PlayerDataLoader
{
    /// <summary>Whether the game has been played here before. Ask before <see cref="Load"/>, which writes a save.</summary>
    public static bool PlayerSaveExists => App.Files.Exists(PLAYER_DATA_FILE_PATH) || App.Files.Exists(BackupPath);

    private static string BackupPath => SafeFile.BackupOf(PLAYER_DATA_FILE_PATH);

    /// <summary>One attempt at the packaged initial save. A failure is logged and gives null.</summary>
    public static PlayerData? ReadInitialSave()
    {
        try
        {
            return BinaryFileWrapper<PlayerData>.ReadFromBinaryData(Assets.Folder.ReadBytes(INITIAL_PLAYER_DATA_FILE_PATH));
        }
        catch (Exception exception) when (exception is InvalidDataException || exception.IsFileFailure())
        {
            Log.Error("Couldn't load file: " + INITIAL_PLAYER_DATA_FILE_PATH);
            return null;
        }
    }

    /// <summary>
    /// Takes the player's save, else its backup, else the initial data; merges in what is new; writes the result and builds
    /// the stores. Returns false, after ending the application with a message, if a save is there but out of reach.
    /// </summary>
    public static bool Load(PlayerData initial)
    {
        PlayerData playerData;
        try
        {
            playerData = Choose(initial);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Going on would end in a new save being written over progress that may be perfectly good.
            App.Fail($"Couldn't open your saved game in {DATA_FOLDER_PATH}, because {exception.Cause()}. It was left as it is.");
            return false;
        }

        InGameSaveController.TryWrite(playerData);
        StorageController.Instance.LoadAndInitializeRepositories(playerData);
        return true;
    }

    private static PlayerData Choose(PlayerData initial)
    {
        bool hasPlayed = PlayerSaveExists;
        if (ReadOrSetAside(PLAYER_DATA_FILE_PATH, initial, out string? aside) is { } saved)
            return saved;

        var backup = ReadOrSetAside(BackupPath, initial, out string? backupAside);
        if (hasPlayed)
            Log.Warning(backup is null ? "Starting over from the initial save." : $"Going on from the backup {BackupPath}.");
        string[] keptAs = [.. new[] { aside, backupAside }.OfType<string>()];
        if (keptAs.Length > 0)
            Events.Raise(new DamagedSaveSetAsideEvent(keptAs, fromBackup: backup is not null));
        return backup ?? initial;
    }

    /// <summary>A damaged file is renamed, so that it is neither read again nor copied over the backup.</summary>
    private static PlayerData? ReadOrSetAside(string path, PlayerData initial, out string? aside)
    {
        aside = null;
        try
        {
            if (App.Files.ReadIfPresent(path) is not { } bytes)
                return null;

            var playerData = BinaryFileWrapper<PlayerData>.ReadFromBinaryData(bytes);
            PlayerDataValidator.RequireComplete(playerData);
            playerData.Expand(initial);
            PlayerDataValidator.RequirePlayable(playerData);
            PlayerDataValidator.MendBalance(playerData, path);
            return playerData;
        }
        catch (Exception exception) when (exception is InvalidDataException or FileTooLargeException)
        {
            aside = App.Files.SetAside(path);
            Log.Warning($"The save {path} is damaged and was set aside as {aside}. {exception.Message}");
            return null;
        }
    }
}
