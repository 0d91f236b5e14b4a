/*
 * When the player dies, each material on the active animal's renderers is exchanged for a fresh
 * copy of the dissolve material that carries over its texture or colour. The copies are
 * remembered, and the death animation then drives them together through UpdateDissolveAmount, as
 * FishAnimator does with a tween from 0 to 1. Every shader used by an animal needs an entry in the
 * material infos, or the exchange throws.
 */
namespace Pellwin;

/// <summary>Where the materials of one shader keep their colour or texture.</summary>
public sealed class BasicMaterialInfo
{
    public string ShaderName { get; init; } = "";

    /// <summary>
    /// Decides which of the two property names below is read; the other may stay empty.
    /// </summary>
    public bool UsingTexture { get; init; }

    public string TexturePropertyName { get; init; } = "";

    public string ColorPropertyName { get; init; } = "";
}

/// <summary>Swaps a dead animal's materials for ones that its death animation can dissolve.</summary>
public sealed class PlayerDeathDissolveController : GameComponent
{
    [Authored] private readonly Material _deathDissolveMaterial = null!;
    [Authored] private readonly BasicMaterialInfo[] _animalMaterialInfos = [];
    [Authored] private readonly string _dissolveMaterialColorName = "_NormalColor";
    [Authored] private readonly string _dissolveMaterialBaseTextureVariableName = "_BaseTexture";
    [Authored] private readonly string _hasTextureVariableName = "_HasTexture";
    [Authored] private readonly string _dissolveAmountVariableName = "_AlphaThreshold";

    /// <summary>
    /// Filled at death, so an earlier call to UpdateDissolveAmount changes nothing.
    /// </summary>
    private readonly List<Material> _dissolvingMaterials = [];

    /// <param name="percentage">From 0, whole, to 1, gone.</param>
    public void UpdateDissolveAmount(float percentage)
    {
        foreach (var material in _dissolvingMaterials)
            material.SetFloat(_dissolveAmountVariableName, Interpolate.Clamp01(percentage));
    }

    public BasicMaterialInfo GetMaterialInfoForMaterial(Material material) =>
        Array.Find(_animalMaterialInfos, info => info.ShaderName == material.Shader.Name)
        ?? throw new InvalidOperationException("No material info found for shader: " + material.Shader.Name);

    protected override void OnCreated() => Listen<PlayerDiedEvent>(OnPlayerDied);

    private void OnPlayerDied(PlayerDiedEvent e)
    {
        // The converted array keeps its length and order, so each slot gets the replacement for
        // the material it held.
        foreach (var renderer in BasicAnimalsHolder.Instance.GetCurrentActiveAnimal().AnimalRenderers)
            renderer.InUse.Materials = Array.ConvertAll(renderer.InUse.Materials, MakeDissolving);
    }

    private Material MakeDissolving(Material original)
    {
        // Looked up before the copy is made, so an unknown shader throws without leaving a spare
        // material behind.
        var info = GetMaterialInfoForMaterial(original);
        var dissolving = _deathDissolveMaterial.Copy();
        if (info.UsingTexture)
            dissolving.SetTexture(_dissolveMaterialBaseTextureVariableName, original.GetTexture(info.TexturePropertyName));
        else
            dissolving.SetColor(_dissolveMaterialColorName, original.GetColor(info.ColorPropertyName));
        dissolving.SetFloat(_hasTextureVariableName, info.UsingTexture ? 1f : 0f);
        // Starts whole, whatever amount the authored dissolve material was saved with.
        dissolving.SetFloat(_dissolveAmountVariableName, 0f);
        _dissolvingMaterials.Add(dissolving);
        return dissolving;
    }
}
