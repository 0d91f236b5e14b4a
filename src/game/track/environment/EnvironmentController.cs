/*
 * Writes the palette's colours to the atmosphere, the camera and the shared materials. All colour
 * changes end in Paint, either directly through SetEnvironmentColors or step by step through the
 * routine that BlendThrough starts. Fog distance depends on the terrain instead of the palette and
 * has its own routine. On a terrain transition a new palette index is drawn, and both routines
 * start with the same duration. Events also repaint the start look, follow a switch of graphics
 * quality and keep the list of water surfaces up to date.
 */
namespace Pellwin;

/// <summary>Paints the world with the current palette, and blends to another one at every portal.</summary>
public sealed class EnvironmentController : GameComponent
{
    private const string COLOR_PROPERTY = "_BaseColor";
    private const string GRADIENT_COLOR_PROPERTY = "_GradientColor";

    [Authored] private readonly Camera _mainCamera = null!;
    [Authored] private readonly Material _mainBackgroundMaterial = null!;
    [Authored] private readonly Material _waterMaterial = null!;
    [Authored] private readonly Material _waterWavesMaterial = null!;
    [Authored] private readonly Material _roadGradientMaterial = null!;
    [Authored] private readonly bool _setEnvironmentColorOnStart = true;
    [Authored] private readonly float _transitionDuration = 1f;
    [Authored] private readonly float _landFogEndDistance = 80f;
    [Authored] private readonly float _airFogEndDistance = 60f;
    [Authored] private readonly float _waterFogEndDistance = 80f;

    /// <summary>
    /// Materials of single water surfaces, which do not follow _waterWavesMaterial and are painted
    /// one by one.
    /// </summary>
    private readonly List<Material> _waterSurfaceMaterials = [];
    /// <summary>
    /// Kept apart, so a blink replaces the colour blend without cutting off a change of fog.
    /// </summary>
    private Routine? _colorChangingRoutine, _fogChangingRoutine;
    /// <summary>
    /// Counts within the unlocked palettes and starts at the first of them.
    /// </summary>
    private int _currentColorSetIndex;

    public float TransitionDuration => _transitionDuration;

    public EnvironmentColorSet CurrentEnvironmentColorSet => Palettes.GetUnlockedColorSetForIndex(_currentColorSetIndex);

    private static EnvironmentColorSetsStorageController Palettes => StorageController.Instance.EnvironmentColorSetsStorageController;

    private static GraphicsQuality Quality => PostProcessingVolumeController.Instance.CurrentGraphicsQuality;

    /// <summary>
    /// Reads back what is on show, so that a blend can start from a half-finished one without a
    /// jump. It has to cover the same colours as Paint: one missing here would start each blend
    /// from its default value.
    /// </summary>
    private GraphicQualityColors PresentColors => new()
    {
        FogColor = Atmosphere.Current.FogColor,
        SkyColor = _mainCamera.BackgroundColor,
        EnvironmentAmbientColor = Atmosphere.Current.AmbientColor,
        MainBackgroundColor = _mainBackgroundMaterial.GetColor(COLOR_PROPERTY),
        WaterColor = _waterMaterial.GetColor(COLOR_PROPERTY),
        WaterWavesColor = _waterWavesMaterial.GetColor(GRADIENT_COLOR_PROPERTY),
        RoadGradientColor = _roadGradientMaterial.GetColor(COLOR_PROPERTY),
    };

    /// <summary>Applies a palette at once; with <paramref name="cleanupRoutines"/>, every blend stops where it is.</summary>
    public void SetEnvironmentColors(EnvironmentColorSet environmentColorSet, GraphicsQuality graphicsQuality, bool cleanupRoutines)
    {
        // This ends a fog change as well. Without the flag, a running blend goes on and paints
        // over these colours at its next step.
        if (cleanupRoutines)
            StopAllRoutines();
        Paint(environmentColorSet.GetColorsForGraphicQuality(graphicsQuality));
    }

    /// <summary>Warns of a power-up's end: once a second, over to the usual palette and back to the power-up's.</summary>
    public void AnimateBlinkingEnvironmentChange(EnvironmentColorSet powerupColorSet, float blinkingDuration)
    {
        // Whole seconds count: 5.7 gives 5 blinks, thus 10 blends of 0.57 seconds that fill the
        // full time. Below one second there are no targets, so the division by zero, which does
        // not throw for a float, is never used. Max is needed because Repeat rejects a negative
        // count.
        int blinks = (int)blinkingDuration;
        // The power-up's palette comes second, so each blink ends on it.
        EnvironmentColorSet[] blink = [CurrentEnvironmentColorSet, powerupColorSet];
        BlendThrough(Enumerable.Repeat(blink, Math.Max(blinks, 0)).SelectMany(pair => pair), blinkingDuration / (2 * blinks));
    }

    /// <summary>
    /// Terrains other than air and water, Transition included, use the land distance.
    /// </summary>
    public float GetFogDistance(TerrainType terrainType) => terrainType switch
    {
        TerrainType.Air => _airFogEndDistance,
        TerrainType.Water => _waterFogEndDistance,
        _ => _landFogEndDistance,
    };

    protected override void OnCreated()
    {
        Listen<PreloadDataCompletedEvent>(_ => ShowStart());
        Listen<IntroAnimationFinishedEvent>(_ => ShowStart());
        Listen<GraphicsQualitySwitchedEvent>(_ => SetEnvironmentColors(CurrentEnvironmentColorSet, Quality, cleanupRoutines: false));
        Listen<TerrainTransitionEvent>(OnTerrainTransition);
        Listen<WaterSurfaceMaterialCreatedEvent>(OnWaterSurfaceCreated);
        // A destroyed material has to leave the list, or Paint would go on writing to it.
        Listen<WaterSurfaceMaterialDestroyedEvent>(e => _waterSurfaceMaterials.Remove(e.Material));
    }

    protected override void OnFirstFrame()
    {
        if (_setEnvironmentColorOnStart)
            ShowStart();
    }

    /// <summary>
    /// Can run several times, since it neither draws a palette nor changes the index.
    /// </summary>
    private void ShowStart()
    {
        SetEnvironmentColors(CurrentEnvironmentColorSet, Quality, cleanupRoutines: false);
        Atmosphere.Current.FogEnd = GetFogDistance(StartingEnvironmentChooser.Instance.StartingTerrainType);
    }

    private void OnWaterSurfaceCreated(WaterSurfaceMaterialCreatedEvent e)
    {
        // A new surface takes the wave colour on show, so it matches the water even in the middle
        // of a blend; from then on Paint keeps it up to date.
        e.Material.SetColor(GRADIENT_COLOR_PROPERTY, _waterWavesMaterial.GetColor(GRADIENT_COLOR_PROPERTY));
        _waterSurfaceMaterials.Add(e.Material);
    }

    // The portal's own length is not used: the world takes on its new look in the first second of the passage.
    private void OnTerrainTransition(TerrainTransitionEvent e)
    {
        ChangeColors();
        // With the default values, land to air goes from 80 to 60 and passes 70 at half time.
        ChangeFog(GetFogDistance(e.From), GetFogDistance(e.To), _transitionDuration);
    }

    private void ChangeColors()
    {
        // With 4 unlocked, drawing the current 2 again gives 3, and drawing the current 3 again
        // gives 2. With one unlocked, the palette stays. The index changes before the blend
        // starts, so CurrentEnvironmentColorSet already names the target while the old colours
        // fade.
        _currentColorSetIndex = Draws.IndexOtherThan(_currentColorSetIndex, Palettes.GetNumberOfUnlockedColorSets());
        BlendThrough([CurrentEnvironmentColorSet], _transitionDuration);
    }

    private void ChangeFog(float from, float to, float duration)
    {
        // The old routine has to stop first, or two of them would write FogEnd in turn.
        _fogChangingRoutine?.Stop();
        _fogChangingRoutine = StartRoutine(AnimateFogTransition(from, to, duration));
    }

    private void BlendThrough(IEnumerable<EnvironmentColorSet> targets, float secondsEach)
    {
        _colorChangingRoutine?.Stop();
        _colorChangingRoutine = StartRoutine(AnimateEnvironmentTransition(targets, Quality, secondsEach));
    }

    private IEnumerator<Wait> AnimateEnvironmentTransition(IEnumerable<EnvironmentColorSet> targets, GraphicsQuality quality, float duration)
    {
        foreach (var target in targets)
        {
            // Read anew for each target, so every blend in a chain starts from the colours the one
            // before left behind.
            GraphicQualityColors from = PresentColors, to = target.GetColorsForGraphicQuality(quality);
            for (float timer = 0f; timer < duration;)
            {
                // Waits before painting, so the first step already moves away from the old colours
                // and the next target in a chain adds no frame of standstill.
                yield return Wait.NextFrame;
                timer += Time.Delta;
                Paint(GraphicQualityColors.Lerp(from, to, timer / duration));
            }

            // The last step rarely lands on exactly 1, so the target is painted as it is. A
            // duration of 0 skips the loop and comes straight here.
            Paint(to);
        }
    }

    private static IEnumerator<Wait> AnimateFogTransition(float from, float to, float duration)
    {
        // Sets the fog before waiting, so the starting distance applies at once.
        for (float timer = 0f; timer < duration; timer += Time.Delta)
        {
            Atmosphere.Current.FogEnd = Interpolate.Lerp(from, to, timer / duration);
            yield return Wait.NextFrame;
        }

        // The loop ends before the timer reaches the duration, so the final distance is set here.
        Atmosphere.Current.FogEnd = to;
    }

    /// <summary>
    /// The one place where palette colours reach the world; a new colour has to be added here and
    /// in PresentColors.
    /// </summary>
    private void Paint(in GraphicQualityColors colors)
    {
        var atmosphere = Atmosphere.Current;
        (atmosphere.FogColor, atmosphere.AmbientColor) = (colors.FogColor, colors.EnvironmentAmbientColor);
        _mainCamera.BackgroundColor = colors.SkyColor;

        // Under the surface, distance fades into these two instead of into the sky.
        atmosphere.SetColor("_UnderwaterColor", colors.WaterColor);
        atmosphere.SetColor("_DeepColor", colors.MainBackgroundColor);

        _mainBackgroundMaterial.SetColor(COLOR_PROPERTY, colors.MainBackgroundColor);
        _waterMaterial.SetColor(COLOR_PROPERTY, colors.WaterColor);
        _roadGradientMaterial.SetColor(COLOR_PROPERTY, colors.RoadGradientColor);
        _waterWavesMaterial.SetColor(GRADIENT_COLOR_PROPERTY, colors.WaterWavesColor);
        foreach (var surface in _waterSurfaceMaterials)
            surface.SetColor(GRADIENT_COLOR_PROPERTY, colors.WaterWavesColor);
    }
}
