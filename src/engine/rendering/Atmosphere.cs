namespace Pellwin.Engine;

/// <summary>The values that every shader can read, from <c>shaders/atmosphere.yaml</c>. A material's own value of the same name wins.</summary>
public sealed class Atmosphere : ShaderProperties
{
    public static Atmosphere Current => Assets.Load<Atmosphere>("shaders/atmosphere");

    public Color FogColor { get => GetColor("_FogColor"); set => SetColor("_FogColor", value); }

    /// <summary>The tint of the sides that the light does not reach.</summary>
    public Color AmbientColor { get => GetColor("_AmbientColor"); set => SetColor("_AmbientColor", value); }

    /// <summary>The distance from the camera at which nothing but fog is left, in world units.</summary>
    public float FogEnd { get => GetFloat("_FogEnd"); set => SetFloat("_FogEnd", value); }
}
