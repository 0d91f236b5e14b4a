/*
 * Wires two buttons in Initialize, which has to run before they do anything: update opens the
 * store page and leaves the popup open, while cancel passes the stored callback to Close.
 */
namespace Pellwin;

/// <summary>Offers the game's store page. It stays open behind the browser.</summary>
public class ApplicationUpdatePopupController : PopupController
{
    [Authored] private readonly Button _updateButton = null!;
    [Authored] private readonly Button _cancelUpdateButton = null!;

    private Action? _onUpdateDiscardedCallback;

    public void Initialize(Action? onUpdateDiscarded)
    {
        _onUpdateDiscardedCallback = onUpdateDiscarded;
        _updateButton.OnClick.AddListener(OnUpdateButtonClicked);
        _cancelUpdateButton.OnClick.AddListener(OnUpdateCancelClicked);
    }

    protected virtual void OnUpdateCancelClicked() => Close(_onUpdateDiscardedCallback);

    protected virtual void OnUpdateButtonClicked()
    {
        // A store address that is not an absolute URI opens nothing, and the popup stays as it
        // was.
        if (Uri.TryCreate(GameSettings.Current.StoreUrl, UriKind.Absolute, out var page))
            App.OpenUrl(page);
    }
}
