/*
 * Keeps two tutorial flags and writes both out on each change. The setters differ in what they
 * pass to Save.
 */
namespace Pellwin.Storage;

public sealed class TutorialStorageController(TutorialStorageData data)
{
    private TutorialStorageData _tutorialStorageData = data;

    public void UpdateTutorialStorageData(TutorialStorageData data) => _tutorialStorageData = data;

    public bool HasTutorialBeenStartedAlready() => _tutorialStorageData.TutorialStarted;

    public bool HasTutorialBeenCompleted() => _tutorialStorageData.TutorialCompleted;

    public void SetTutorialStarted() => Save(started: true, HasTutorialBeenCompleted());

    public void SetTutorialCompleted() => Save(HasTutorialBeenStartedAlready(), completed: true);

    public void ResetTutorial() => Save(started: false, completed: false);

    /// <summary>
    /// Takes both flags at once, so a setter for one must pass the current value of the other, or
    /// it would be lost. Resetting passes false for both.
    /// </summary>
    private void Save(bool started, bool completed)
    {
        (_tutorialStorageData.TutorialStarted, _tutorialStorageData.TutorialCompleted) = (started, completed);
        StorageController.Instance.SaveTutorialStorageData(_tutorialStorageData);
    }
}
