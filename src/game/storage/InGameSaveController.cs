namespace Pellwin.Storage;

/// <summary>
/// Writes snapshots of the player's data in the background, one at a time. Only the newest waits for its turn. One whose
/// write failed is kept and tried again, unless another copy of the game has taken the folder. The player hears of each new cause once, and of the same cause again when progress
/// made after the notice was answered is not saved either.
/// </summary>
public sealed class InGameSaveController : Component
{
    /// <summary>Unscaled seconds between tries while the disk refuses, so that a full disk is not hammered every frame.</summary>
    private const double RetryInterval = 3;

    /// <summary>The latest write, running or ended, with its snapshot and the failure if it failed.</summary>
    private Task<WriteResult> _savingThread = Task.FromResult(new WriteResult(null, null));

    /// <summary>The snapshot that waits.</summary>
    private PlayerData? _playerData;

    private bool _resultTaken = true;

    /// <summary>The cause of the latest notice, which tries of the same progress do not repeat.</summary>
    private string? _toldCause;

    /// <summary>The player has answered the notice, so the next progress that fails is news again.</summary>
    private bool _noticeAnswered;

    /// <summary>A fault in writing has been logged since the last write that succeeded.</summary>
    private bool _faultLogged;

    private double _retryAt;

    /// <summary>Another copy of the game holds the folder now: no write of this copy's can succeed again.</summary>
    private bool _folderTaken;

    /// <summary>True from a failed write until one succeeds: what the player sees is not all on the disk.</summary>
    public bool HasUnsavedProgress { get; private set; }

    public void Save(PlayerData playerData)
    {
        if (_folderTaken)
            return;
        if (_noticeAnswered)
            (_toldCause, _noticeAnswered) = (null, false);
        _playerData = playerData.Snapshot();
        _retryAt = 0;
        StartWaitingWrite();
    }

    /// <summary>The player has read the notice of a failed save: a failure of later progress is told again.</summary>
    public void FailureNoticeAnswered() => _noticeAnswered = _toldCause is not null;

    /// <summary>Returns once the newest snapshot is written. One whose write had failed gets another try.</summary>
    public void Flush()
    {
        Preferences.RetryFailedWrite(0);
        _savingThread.Wait();
        TakeResult();
        _retryAt = 0;
        StartWaitingWrite();
        _savingThread.Wait();
        TakeResult();
    }

    /// <summary>Writes the save file on the calling thread. A failure is logged and leaves the old file whole.</summary>
    internal static bool TryWrite(PlayerData playerData)
    {
        var failure = Write(playerData);
        if (failure is not null)
            Log.Error(Describe(failure));
        return failure is null;
    }

    protected override void OnFrame()
    {
        if (_savingThread.IsCompleted)
            TakeResult();
        StartWaitingWrite();

        // The preferences live beside the save, and come back with it when the disk has room again.
        Preferences.RetryFailedWrite(RetryInterval);
    }

    /// <summary>
    /// What went wrong, or null. A failure of the disk is kept to be told and tried again; anything else is a fault of the
    /// game's, which is brought back to the main thread too, to be logged with its stack rather than blamed on the disk.
    /// </summary>
    private static Exception? Write(PlayerData playerData)
    {
        try
        {
            BinaryFileWrapper<PlayerData>.WriteToBinaryFile(StorageConstants.PLAYER_DATA_FILE_PATH, playerData);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    private static string Describe(Exception failure) => failure.IsFileFailure()
        ? $"Couldn't write {StorageConstants.PLAYER_DATA_FILE_PATH}: {failure.Message}"
        : $"Couldn't write {StorageConstants.PLAYER_DATA_FILE_PATH} because of a fault in the game: {failure}";

    private static Task<WriteResult> WriteInBackground(PlayerData snapshot) =>
        Task.Run(() => new WriteResult(snapshot, Write(snapshot)));

    // On the main thread, so that the event and the state change there.
    private void TakeResult()
    {
        if (_resultTaken)
            return;

        _resultTaken = true;
        var (snapshot, failure) = _savingThread.Result;
        HasUnsavedProgress = failure is not null;
        if (failure is null)
        {
            (_toldCause, _noticeAnswered, _faultLogged) = (null, false, false);
            return;
        }

        // The same snapshot would meet the same fault, so it is not tried again; the next change is written afresh.
        if (!failure.IsFileFailure())
        {
            if (!_faultLogged)
                Log.Error(Describe(failure));
            _faultLogged = true;
            return;
        }

        // Told once, and never tried again: the other copy's files are not this one's to write.
        if (failure is FolderTakenException)
        {
            (_folderTaken, _playerData) = (true, null);
            Log.Error(Describe(failure));
            if (!App.IsQuitting)
                Events.Raise(new SaveFailedEvent(failure.Cause(), folderTaken: true));
            return;
        }

        _playerData ??= snapshot;
        _retryAt = Time.UnscaledNow + RetryInterval;
        string cause = failure.Cause();
        if (cause == _toldCause)
            return;

        _toldCause = cause;
        Log.Error(Describe(failure));
        if (!App.IsQuitting)
            Events.Raise(new SaveFailedEvent(cause));
    }

    private void StartWaitingWrite()
    {
        if (_playerData is null || !_savingThread.IsCompleted || Time.UnscaledNow < _retryAt)
            return;

        TakeResult();
        (_savingThread, _playerData, _resultTaken) = (WriteInBackground(_playerData), null, false);
    }

    private readonly record struct WriteResult(PlayerData? Snapshot, Exception? Failure);
}
