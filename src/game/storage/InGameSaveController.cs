namespace Pellwin.Storage;

/// <summary>Writes snapshots of the player's data in the background, one at a time. Only the newest waits for its turn.</summary>
public sealed class InGameSaveController : Component
{
    /// <summary>The latest write, running or ended. Its result is its snapshot if it failed.</summary>
    private Task<PlayerData?> _savingThread = Task.FromResult<PlayerData?>(null);

    /// <summary>The snapshot that waits.</summary>
    private PlayerData? _playerData;

    public void Save(PlayerData playerData)
    {
        _playerData = playerData.Snapshot();
        StartWaitingWrite();
    }

    /// <summary>Returns once the newest snapshot is written. One whose write had failed gets another try.</summary>
    public void Flush()
    {
        var failed = _savingThread.Result;
        _playerData ??= failed;
        StartWaitingWrite();
        _savingThread.Wait();
    }

    /// <summary>Writes the save file on the calling thread. A failure is logged and leaves the old file whole.</summary>
    internal static bool TryWrite(PlayerData playerData)
    {
        try
        {
            BinaryFileWrapper<PlayerData>.WriteToBinaryFile(StorageConstants.PLAYER_DATA_FILE_PATH, playerData);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Couldn't write {StorageConstants.PLAYER_DATA_FILE_PATH}: {exception.Message}");
            return false;
        }
    }

    protected override void OnFrame() => StartWaitingWrite();

    private static Task<PlayerData?> WriteInBackground(PlayerData snapshot) =>
        Task.Run(() => TryWrite(snapshot) ? null : snapshot);

    private void StartWaitingWrite()
    {
        if (_playerData is not null && _savingThread.IsCompleted)
            (_savingThread, _playerData) = (WriteInBackground(_playerData), null);
    }
}
