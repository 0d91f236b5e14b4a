namespace Pellwin.Ui;

public enum GraphicsQuality
{
    /// <summary>Without post-processing.</summary>
    SMOOTH = 0,

    /// <summary>With post-processing.</summary>
    QUALITY = 1,
}
