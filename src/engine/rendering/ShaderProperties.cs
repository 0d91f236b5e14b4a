/*
 * Stores uniform values by name, in one dictionary for each kind. Setting a name in one kind
 * leaves the other kinds as they are, so TryGetValue has to decide which number wins. Reading an
 * absent name gives a default rather than an error. Duplicate makes a copy whose later settings
 * stay its own.
 */
namespace Pellwin.Engine;

/// <summary>Values for a shader's uniforms, by name. A uniform that nothing sets reads as zero, or as a white texture.</summary>
public abstract class ShaderProperties : DataAsset
{
    [Authored] private Dictionary<string, float> _floats = [];
    [Authored] private Dictionary<string, Color> _colors = [];
    [Authored] private Dictionary<string, Vector4> _vectors = [];
    [Authored] private Dictionary<string, Texture?> _textures = [];
    private Dictionary<string, float[]> _arrays = [];

    /// <summary>
    /// A texture set to null still counts, since its key is present.
    /// </summary>
    public bool Has(string name) => TryGetValue(name, out _) || _arrays.ContainsKey(name) || _textures.ContainsKey(name);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name) => _colors.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    /// <summary>
    /// Empty for an absent name. The span looks into the stored array, so a later SetFloats of
    /// equal length changes what it shows.
    /// </summary>
    public ReadOnlySpan<float> GetFloats(string name) => _arrays.GetValueOrDefault(name);

    /// <summary>Copies the values.</summary>
    public void SetFloats(string name, ReadOnlySpan<float> values)
    {
        if (_arrays.TryGetValue(name, out float[]? array) && array.Length == values.Length)
            values.CopyTo(array);
        else
            _arrays[name] = values.ToArray();
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    /// <summary>A float, colour or vector as the four numbers that a shader gets.</summary>
    public bool TryGetValue(string name, out Vector4 value)
    {
        // A colour hides a float of the same name, and a float hides a vector. A float fills all
        // four numbers: 2 becomes (2, 2, 2, 2).
        if (_colors.TryGetValue(name, out var color))
            value = color.ToVector();
        else if (_floats.TryGetValue(name, out float number))
            value = new Vector4(number);
        else
            return _vectors.TryGetValue(name, out value);
        return true;
    }

    private protected ShaderProperties Duplicate()
    {
        // The clone shares its dictionaries with this object until they are replaced below; the
        // textures themselves stay shared.
        var copy = (ShaderProperties)MemberwiseClone();
        (copy._floats, copy._colors, copy._vectors, copy._textures) = (new(_floats), new(_colors), new(_vectors), new(_textures));
        // The arrays need copies of their own, because SetFloats can overwrite them in place.
        copy._arrays = _arrays.ToDictionary(entry => entry.Key, entry => entry.Value.ToArray());
        return copy;
    }
}
