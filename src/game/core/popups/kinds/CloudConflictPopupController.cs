namespace Pellwin;

/// <summary>Asks which of two versions of some records to keep.</summary>
public sealed class CloudConflictPopupController : PopupController
{
    [Authored] private readonly Button _useCloudButton = null!;
    [Authored] private readonly Button _useLocalButton = null!;

    public void Initialize(string[] conflictedKeys, Action<string[]>? onCloud, Action<string[]>? onLocal)
    {
        _useLocalButton.OnClick.AddListener(() => Close(() => onLocal?.Invoke(conflictedKeys)));
        _useCloudButton.OnClick.AddListener(() => Close(() =>
        {
            onCloud?.Invoke(conflictedKeys);
            SceneFadeTransitioner.Instance.ReloadSceneWithFade();
        }));
    }
}
