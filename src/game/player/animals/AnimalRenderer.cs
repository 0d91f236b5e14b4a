namespace Pellwin;

/// <summary>One renderer of a model, with bones or without.</summary>
public sealed class AnimalRenderer
{
    public SkinnedMeshRenderer? Renderer { get; init; }

    public MeshRenderer? MeshRenderer { get; init; }

    public bool IsSkinnedMeshRenderer => Renderer is not null;

    public MeshRenderer InUse => Renderer ?? MeshRenderer!;
}
