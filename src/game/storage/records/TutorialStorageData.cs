// Not Pellwin.Storage like its neighbours: the full name is part of the save format.
namespace Pellwin;

[Serializable]
public sealed class TutorialStorageData
{
    public bool TutorialStarted;
    public bool TutorialCompleted;

    public TutorialStorageData() { }

    public TutorialStorageData(TutorialStorageData other) =>
        (TutorialStarted, TutorialCompleted) = (other.TutorialStarted, other.TutorialCompleted);
}
