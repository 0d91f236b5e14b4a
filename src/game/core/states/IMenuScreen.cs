namespace Pellwin;

/// <summary>The root of a screen that the main menu opens as a scene of its own. It leaves by unloading that scene.</summary>
public interface IMenuScreen
{
    /// <summary>The back key was pressed.</summary>
    void GoBack();
}
