using Pellwin.Storage;
using FilledNotice = Pellwin.Engine.Template<Pellwin.FilledNoticePopupController>;
using Question = Pellwin.Engine.Template<Pellwin.ChoicePopupController>;

namespace Pellwin;

// The popups that tell the player what became of the saved game.
public sealed partial class PopupWindowController
{
    [Authored] private readonly FilledNotice _saveFailed = null!;
    [Authored] private readonly FilledNotice _saveFolderTaken = null!;
    [Authored] private readonly FilledNotice _damagedSaveReplacedByBackup = null!;
    [Authored] private readonly FilledNotice _damagedSaveStartedOver = null!;
    [Authored] private readonly Question _quitGameUnsaved = null!;

    /// <summary>Asks before quitting, and says so when the latest progress is not on the disk.</summary>
    public ChoicePopupController SpawnQuitGamePopup(Action? onQuit) =>
        SpawnChoicePopup(StorageController.Instance.HasUnsavedProgress ? _quitGameUnsaved : _quitGame, onQuit);

    private static (string, string) Folder => ("folder", StorageConstants.DATA_FOLDER_PATH);

    private void ListenToStorage()
    {
        // Told at once, unless a run is being played or the game is still starting: then in the menu, as the start-up scene's
        // popups go with it unread.
        Listen<SaveFailedEvent>(e => Show(
                e.FolderTaken ? _saveFolderTaken : _saveFailed,
                waitForMainMenu: StorageController.Instance.IsRunActive || !IsMainSceneActive)
            .Initialize(StorageController.Instance.SaveFailureNoticeAnswered, Folder, ("cause", e.Cause)));
        Listen<DamagedSaveSetAsideEvent>(e =>
            Show(e.FromBackup ? _damagedSaveReplacedByBackup : _damagedSaveStartedOver, waitForMainMenu: true)
                .Initialize(null, Folder, ("file", string.Join(" and ", e.KeptAs.Select(Path.GetFileName)))));
    }
}
