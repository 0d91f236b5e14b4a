/*
 * Applies the authored text, logo and background colour to the button's parts once, on creation,
 * and then connects the click to GameServicesUserController.
 */
namespace Pellwin;

/// <summary>A button that signs in to the online services, dressed in the service's look.</summary>
public sealed class GameServicesLoginButton : Component
{
    [Authored] private readonly Image _backgroundImage = null!;
    [Authored] private readonly Image _gameServiceLogoImage = null!;
    [Authored] private readonly Text _gameServiceText = null!;
    [Authored] private readonly Button _signInButton = null!;
    [Authored] private readonly string _googlePlayText = "Google Play";
    [Authored] private readonly Sprite? _googlePlaySprite;
    [Authored] private readonly Color _googlePlayBackgroundColor = Color.Black;

    protected override void OnCreated()
    {
        _backgroundImage.Color = _googlePlayBackgroundColor;
        _gameServiceLogoImage.Sprite = _googlePlaySprite;
        _gameServiceText.Value = _googlePlayText;
        // The controller is looked up at each click, not on creation, so it need not exist before
        // this button does.
        _signInButton.OnClick.AddListener(() => GameServicesUserController.Instance.SignIn());
    }
}
