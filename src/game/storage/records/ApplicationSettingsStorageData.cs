// Not Pellwin.Storage like its neighbours: the full name is part of the save format.
namespace Pellwin;

/// <summary>
/// The field names are looked up in the file, so a renamed field makes older saves fail to read.
/// NrbfReader runs no constructor, so the defaults below never fill in for a missing member.
/// </summary>
[Serializable]
public sealed class ApplicationSettingsStorageData
{
    /// <summary>The version that the initial save was baked with.</summary>
    public string? ApplicationVersion = "";

    public GraphicsQuality GraphicsQuality = GraphicsQuality.SMOOTH;
    public bool MusicPlaying = true;
    public bool SoundPlaying = true;
    public bool AutoLogInToGameServices = true;
    public bool GraphicsWarningAlreadyShown;

    public ApplicationSettingsStorageData() { }

    /// <summary>
    /// Copies field by field: a field added to the class but not here would silently keep its
    /// default in the copy.
    /// </summary>
    public ApplicationSettingsStorageData(ApplicationSettingsStorageData other)
    {
        (ApplicationVersion, GraphicsQuality) = (other.ApplicationVersion, other.GraphicsQuality);
        (MusicPlaying, SoundPlaying) = (other.MusicPlaying, other.SoundPlaying);
        AutoLogInToGameServices = other.AutoLogInToGameServices;
        GraphicsWarningAlreadyShown = other.GraphicsWarningAlreadyShown;
    }

    /// <summary>
    /// The version comes from the running app, while the other values come from the authored
    /// settings.
    /// </summary>
    public ApplicationSettingsStorageData(InitialApplicationSettings settings)
    {
        (ApplicationVersion, GraphicsQuality) = (App.Version, settings.StartingGraphicsQuality);
        (MusicPlaying, SoundPlaying) = (settings.MusicPlaying, settings.SoundPlaying);
        AutoLogInToGameServices = settings.AutoLogInToGameServices;
        GraphicsWarningAlreadyShown = settings.GraphicsWarningAlreadyShown;
    }
}
