namespace Pellwin;

/// <summary>Keeps a button out of sight and reach unless the player is signed in to the online services.</summary>
public sealed class GameServicesButtonHider : GameComponent
{
    [Authored] private readonly CanvasGroup _buttonCanvasGroup = null!;
    [Authored] private readonly Button _button = null!;

    protected override void OnCreated()
    {
        Listen<UserLoggedInToGameServicesEvent>(_ => SetShown(true));
        Listen<UserLoggedOutFromGameServicesEvent>(_ => SetShown(false));
    }

    protected override void OnEnabled() => SetShown(false);

    private void SetShown(bool shown) => (_button.Interactable, _buttonCanvasGroup.Alpha) = (shown, shown ? 1f : 0f);
}
