/*
 * Holds one set of environment colours and blends two sets. The water, wave and road colours are
 * read through OrMain, which gives MainBackgroundColor in place of the stored colour while
 * UseOnlyMainColor is on. Their setters store a colour whatever the flag says, and it shows once
 * the flag is off.
 */
namespace Pellwin;

/// <summary>A palette's colours at one graphics quality.</summary>
public struct GraphicQualityColors
{
    public GraphicsQuality GraphicsQuality;
    public Color FogColor;
    public Color SkyColor;

    /// <summary>The tint of the sides that face away from the light.</summary>
    public Color EnvironmentAmbientColor;

    public Color MainBackgroundColor;

    /// <summary>Paints water, waves and road in the main colour too.</summary>
    public bool UseOnlyMainColor;

    [Authored] private Color _waterColor;
    [Authored] private Color _waterWavesColor;
    [Authored] private Color _roadGradientColor;

    public Color WaterColor { readonly get => OrMain(_waterColor); set => _waterColor = value; }

    public Color WaterWavesColor { readonly get => OrMain(_waterWavesColor); set => _waterWavesColor = value; }

    public Color RoadGradientColor { readonly get => OrMain(_roadGradientColor); set => _roadGradientColor = value; }

    /// <summary>
    /// Both ends are read through the properties, so a colour masked by the flag blends from the
    /// main colour. The result leaves UseOnlyMainColor false, because the resolved colours are
    /// already stored in it. The quality is the target's at every t, even 0.
    /// </summary>
    public static GraphicQualityColors Lerp(in GraphicQualityColors from, in GraphicQualityColors to, float t) => new()
    {
        GraphicsQuality = to.GraphicsQuality,
        FogColor = Color.Lerp(from.FogColor, to.FogColor, t),
        SkyColor = Color.Lerp(from.SkyColor, to.SkyColor, t),
        EnvironmentAmbientColor = Color.Lerp(from.EnvironmentAmbientColor, to.EnvironmentAmbientColor, t),
        MainBackgroundColor = Color.Lerp(from.MainBackgroundColor, to.MainBackgroundColor, t),
        WaterColor = Color.Lerp(from.WaterColor, to.WaterColor, t),
        WaterWavesColor = Color.Lerp(from.WaterWavesColor, to.WaterWavesColor, t),
        RoadGradientColor = Color.Lerp(from.RoadGradientColor, to.RoadGradientColor, t),
    };

    /// <summary>
    /// Overwrites the stored colours, where the flag only masks them; a later change of
    /// MainBackgroundColor is not followed.
    /// </summary>
    public void ApplyMainColor() => _waterColor = _waterWavesColor = _roadGradientColor = MainBackgroundColor;

    private readonly Color OrMain(Color own) => UseOnlyMainColor ? MainBackgroundColor : own;
}
