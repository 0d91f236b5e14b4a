namespace Pellwin.Engine;

public enum BlendMode { Opaque, Alpha, Additive, Premultiplied }

/// <summary>A shader with its values and drawing state. One from a file is shared: changing it changes everything drawn with it.</summary>
public sealed class Material : ShaderProperties
{
    public string Name { get => field ?? AssetName; set; }

    public Shader Shader { get; set; } = null!;

    /// <summary>Anything but opaque is drawn after the sky, from far to near.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Whether it hides what is drawn behind it later; by default only opaque materials do.</summary>
    public bool? DepthWrite { get; set; }

    public bool DepthTest { get; set; } = true;

    /// <summary>Draws the backs of triangles too.</summary>
    public bool TwoSided { get; set; }

    /// <summary>Higher orders are drawn later, whatever their distance.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Whether a line is drawn round what it draws: a float "_OutlineWidth" above 0, as a share of the screen's height. The
    /// line is the mesh drawn again from behind, with <c>OUTLINE</c> defined, pushed out along normals shared where faces meet.
    /// </summary>
    public bool HasOutline => GetFloat(OutlineWidth) > 0f;

    /// <summary>The float that gives the width of the outline; see <see cref="HasOutline"/>.</summary>
    public const string OutlineWidth = "_OutlineWidth";

    /// <summary>A material of its own with the same values. It needs no releasing.</summary>
    public Material Copy() => (Material)Duplicate();

    protected override void OnLoaded()
    {
        if (Shader is null)
            throw Fault("a material needs a shader");
    }
}
