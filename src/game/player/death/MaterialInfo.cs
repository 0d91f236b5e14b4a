/*
 * A see-through material starts as a copy of the replacement and then takes the colour, the
 * texture and further values from the original, as far as the flags ask for them.
 * MaterialValueInfo carries one such further value, under the same or another name. The original
 * is read and not altered, and nor is the shared replacement.
 */
namespace Pellwin;

public enum MaterialValueType { Float = 0, Color = 1, Texture = 2 }

/// <summary>One value to carry over from a material to its replacement.</summary>
public sealed class MaterialValueInfo
{
    public string OriginalPropertyName { get; init; } = "";

    /// <summary>The original's name unless given.</summary>
    public string ReplacementPropertyName { get => field ?? OriginalPropertyName; init; }

    public MaterialValueType ValueType { get; init; }

    /// <summary>
    /// The value type picks the getter and setter pair, so it must fit the property in both
    /// shaders.
    /// </summary>
    internal void Copy(Material from, Material to)
    {
        if (ValueType == MaterialValueType.Float)
            to.SetFloat(ReplacementPropertyName, from.GetFloat(OriginalPropertyName));
        else if (ValueType == MaterialValueType.Color)
            to.SetColor(ReplacementPropertyName, from.GetColor(OriginalPropertyName));
        else
            to.SetTexture(ReplacementPropertyName, from.GetTexture(OriginalPropertyName));
    }
}

/// <summary>How to make a see-through copy of the materials of one shader.</summary>
public sealed class MaterialInfo
{
    public string OriginalShaderName { get; init; } = "";

    public Material TransparentReplacementMaterial { get; init; } = null!;

    /// <summary>
    /// While this is false the two texture names are not read, and the copy keeps the replacement's
    /// own texture.
    /// </summary>
    public bool ChangingTexture { get; init; }

    public string OriginalTexturePropertyName { get; init; } = "";

    public string ReplacementTexturePropertyName { get; init; } = "";

    public bool ChangingColor { get; init; }

    public string OriginalColorPropertyName { get; init; } = "";

    public string ReplacementColorPropertyName { get; init; } = "";

    public bool CopyingMoreValues { get; init; }

    public MaterialValueInfo[] MoreValues { get; init; } = [];

    /// <summary>The colour of the copy whose alpha blinks.</summary>
    public string AlphaChangingColorName { get; init; } = "";

    /// <summary>
    /// Each call makes a new material, so changing one result leaves the others alone.
    /// </summary>
    internal Material MakeTransparent(Material original)
    {
        var copy = TransparentReplacementMaterial.Copy();
        if (ChangingColor)
            copy.SetColor(ReplacementColorPropertyName, original.GetColor(OriginalColorPropertyName));
        if (ChangingTexture)
            copy.SetTexture(ReplacementTexturePropertyName, original.GetTexture(OriginalTexturePropertyName));
        // These come last, so an entry that names the colour or texture property set above
        // overwrites it.
        foreach (var value in CopyingMoreValues ? MoreValues : [])
            value.Copy(original, copy);
        return copy;
    }
}
