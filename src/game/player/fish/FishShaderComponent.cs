namespace Pellwin;

/// <summary>A component that works on the swimming materials of one fish.</summary>
public abstract class FishShaderComponent : GameComponent
{
    protected const string MOVEMENT_SPEED_KEY = "_MovementSpeed";
    protected const string PHASE_KEY = "_Phase";
    protected const string SIDEWAYS_AMPLITUDE_KEY = "_SidewaysTranslationAmplitude";
    protected const string YAW_AMOUNT_KEY = "_YawRotationAmount";
    protected const string ROLL_AMOUNT_KEY = "_RollRotationAmount";
    protected const string WAYVING_AMOUNT_KEY = "_WayvingAmount";
    protected const string WAYVING_MULTIPLIER_KEY = "_WayvingMultiplierAlongSpine";
    protected const string TWIST_AMOUNT_KEY = "_PitchRotationAmount";

    [Authored] private readonly MeshRenderer _meshRenderer = null!;
    [Authored] private readonly string _fishShaderName = "Custom/UpdatedFishShader";

    protected MeshRenderer MeshRenderer => _meshRenderer;

    /// <summary>The first, since all of them get the same values. A dissolving fish has none.</summary>
    protected Material? FishMaterial
    {
        get
        {
            foreach (var material in _meshRenderer.Materials)
            {
                if (material.Shader.Name == _fishShaderName)
                    return material;
            }

            return null;
        }
    }

    protected override void OnCreated() => _ = _meshRenderer.OwnMaterials;

    protected void Write(string key, float value)
    {
        foreach (var material in _meshRenderer.Materials)
        {
            if (material.Shader.Name == _fishShaderName)
                material.SetFloat(key, value);
        }
    }

    /// <summary>The stroke is time × speed, so the phase must make up for a new speed, or the fish would twitch.</summary>
    protected void WriteSpeed(float speed)
    {
        if (FishMaterial is not { } material)
            return;

        float lost = DrawList.ShaderTime * (material.GetFloat(MOVEMENT_SPEED_KEY) - speed);
        Write(PHASE_KEY, (material.GetFloat(PHASE_KEY) + lost) % MathF.Tau);
        Write(MOVEMENT_SPEED_KEY, speed);
    }
}
