/*
 * Connects the settings controls to storage, audio and post-processing. OnCreated attaches the
 * handlers, loads the stored values into the controls and then starts the entry animation; after
 * that, the graphics, music and sound handlers each store a change and apply it at once. Resetting
 * progress and replaying the tutorial go through popups, whose callbacks change the stored data
 * and then reload the scene with a fade. Leaving runs the exit animation, whose callback unloads
 * the settings scene.
 */
namespace Pellwin.Ui;

/// <summary>The settings, a scene over the menu: music, sound, graphics, reset, the tutorial again, support, version and credits.</summary>
public sealed class SettingsMenuController : Component, IMenuScreen
{
    public const string APPLICATION_VERSION_PREFIX = "v";

    [Authored] private readonly BasicScreenElementsAnimator _screenElementsAnimator = null!;
    [Authored] private readonly Button _backButton = null!;
    [Authored] private readonly GraphicsQualityToggleController _graphicsQualityToggleController = null!;
    [Authored] private readonly CustomToggleButton _musicButton = null!;
    [Authored] private readonly CustomToggleButton _soundButton = null!;
    [Authored] private readonly Button _resetProgressButton = null!;
    [Authored] private readonly Button _replayTutorialButton = null!;
    [Authored] private readonly Button? _supportButton;
    [Authored] private readonly Text _applicationVersionText = null!;

    /// <summary>A mail to the support address with an empty subject and body.</summary>
    public string OSTREVO_SUPPORT { get; } = $"mailto:{GameSettings.Current.SupportAddress}?subject=&body=";

    private static ApplicationSettingsStorageController Settings => StorageController.Instance.ApplicationSettingsStorageController;

    private static PopupWindowController Popups => PopupWindowController.Instance;

    public void OnBackButtonClicked()
    {
        UiAudioController.Instance.PlayBackButtonSound();
        HideAndUnloadSettings();
    }

    public void OnAndroidBackButtonClicked() => HideAndUnloadSettings();

    void IMenuScreen.GoBack()
    {
        // Active credits take the back key for themselves, so one press closes them and leaves the
        // settings open. Finding no credits among the children counts as not active.
        if (Object.FindInChildren<CreditsMenuController>() is { } credits && credits.AreCreditsActive())
            credits.OnAndroidBackButtonClicked();
        else
            OnAndroidBackButtonClicked();
    }

    /// <summary>
    /// The unloading sits in the animation's callback, because unloading directly would remove the
    /// elements that are still to be animated.
    /// </summary>
    public void HideAndUnloadSettings() =>
        _screenElementsAnimator.AnimateExit(() => Scenes.Unload(ScenesConstants.SETTINGS_SCENE_NAME), stopCurrentAnimation: true);

    /// <summary>
    /// The reset takes two confirmations: this popup's callback opens the last warning, and only
    /// that one's callback runs ResetAllData.
    /// </summary>
    public void OnResetProgressButtonClick()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Popups.SpawnResettingProgressFirstWarningPopup(OnResetProgressSelected);
    }

    public void OnResetProgressSelected() => Popups.SpawnResettingProgressLastWarningPopup(ResetAllData);

    /// <summary>Settings and achievements stay; the stores keep them through the reset.</summary>
    public void ResetAllData()
    {
        // Both writes come before the reload, so that the reloaded scene reads the data as it is
        // after the reset.
        PreferencesStorageWrapper.SaveLastGivenRewardedDay(0);
        StorageController.Instance.ResetAllProgress();
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
    }

    public void OnReplayTutorialButtonClick()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Popups.SpawnReplayTutorialPopup(OnReplayTutorialSelected);
    }

    public void OnReplayTutorialSelected()
    {
        Events.Raise(new TutorialReplayEvent());
        StorageController.Instance.TutorialStorageController.ResetTutorial();
        // The flag goes to the preferences because this component's own fields would not outlive
        // the reload, and it must be saved before the reload starts.
        PreferencesStorageWrapper.SaveImmediateRunStart(true);
        SceneFadeTransitioner.Instance.ReloadSceneWithFade();
    }

    /// <summary>
    /// Runs when the knob has arrived, not at the click. The choice is stored first; SMOOTH then
    /// selects the low quality and any other value the high one.
    /// </summary>
    public void OnGraphicsQualityChanged(GraphicsQuality quality)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Settings.SetGraphicsQuality(quality);
        if (quality == GraphicsQuality.SMOOTH)
            PostProcessingVolumeController.Instance.SwitchToLowGraphicsQuality();
        else
            PostProcessingVolumeController.Instance.SwitchToHighGraphicsQuality();
    }

    /// <summary>
    /// The button reports whether music is on, while storage and the audio bus take whether it is
    /// muted, so the value is inverted for both: isActive false stores true and mutes the bus.
    /// </summary>
    public void OnMusicStateChanged(bool isActive)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Settings.SetMusicMuted(!isActive);
        AudioController.Instance.SetMute(AudioBusType.Music, !isActive);
    }

    public void OnSoundStateChanged(bool isActive)
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        Settings.SetSoundMuted(!isActive);
        AudioController.Instance.SetMute(AudioBusType.Sounds, !isActive);
    }

    public void OnCreditsButtonClick()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        // The empty callback leaves the settings scene loaded. Unloading it here would also take
        // away a credits menu that sits among this object's children.
        _screenElementsAnimator.AnimateExit(() => { });
    }

    /// <summary>The link goes to the system as it stands, never through a shell.</summary>
    public void OnSupportButtonClick()
    {
        UiAudioController.Instance.PlayNormalButtonSound();
        // A text that does not parse as an absolute URI opens nothing; the click is still heard.
        if (Uri.TryCreate(OSTREVO_SUPPORT, UriKind.Absolute, out var link))
            App.OpenUrl(link);
    }

    protected override void OnCreated()
    {
        _backButton.OnClick.AddListener(OnBackButtonClicked);
        _graphicsQualityToggleController.OnGraphicsChanged.AddListener(OnGraphicsQualityChanged);
        _musicButton.OnToggleStateChanged += OnMusicStateChanged;
        _soundButton.OnToggleStateChanged += OnSoundStateChanged;
        _replayTutorialButton.OnClick.AddListener(OnReplayTutorialButtonClick);
        _resetProgressButton.OnClick.AddListener(OnResetProgressButtonClick);

        // Initialize places the knob without raising OnGraphicsChanged, so showing the stored
        // value neither plays the button sound nor saves it again.
        _graphicsQualityToggleController.Initialize(Settings.GetGraphicsQuality());
        _musicButton.SetToggleButtonState(!Settings.GetMusicMuted());
        _soundButton.SetToggleButtonState(!Settings.GetSoundMuted());
        _applicationVersionText.Value = APPLICATION_VERSION_PREFIX + App.Version;

        // Without an address there is nobody to write to.
        _supportButton?.Object.SetActive(GameSettings.Current.SupportAddress.Length > 0);

        _screenElementsAnimator.Reset();
        _screenElementsAnimator.AnimateEnter();
    }

    protected override void OnRemoved()
    {
        _graphicsQualityToggleController.OnGraphicsChanged.RemoveListener(OnGraphicsQualityChanged);
        // Delegates compare by target and method, so naming the method again removes the handler
        // that OnCreated added; a lambda written anew would not match.
        _musicButton.OnToggleStateChanged -= OnMusicStateChanged;
        _soundButton.OnToggleStateChanged -= OnSoundStateChanged;
    }
}
