namespace Pellwin.Engine;

/// <summary>
/// Draws a mesh that follows bones and blend shapes, in one draw call. The bones are the descendants of its object
/// that have the names the mesh uses, and the pose they are authored in is the one the mesh is modelled in.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The size of the shaders' bone array.</summary>
    public const int MaxBones = 40;

    private readonly Dictionary<Transform, Matrix4x4> _fromRestPose = [];
    private readonly Dictionary<int, float> _weights = [];
    private readonly Dictionary<(int Slot, bool Outline), Geometry> _blended = [];
    private Transform?[]? _bones;
    private Matrix4x4[] _skin = [];

    /// <summary>From 0 to 100.</summary>
    public float GetBlendShapeWeight(int index) => _weights.GetValueOrDefault(index);

    /// <summary>From 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight) => _weights[index] = weight;

    public override void OnEditorValidate()
    {
        base.OnEditorValidate();
        if (Mesh?.BoneNames.Count > MaxBones)
            Log.Error($"{this} has more than {MaxBones} bones.");
        foreach (string name in Mesh?.BoneNames.Skip(1).Where(name => FindBone(Transform, name) is null) ?? [])
            Log.Error($"{this} has no bone '{name}'.");
    }

    protected override void OnCreated() => RememberRestPose(Transform);

    private protected override void DrawSlot(CameraPass pass, Mesh mesh, int slot, Material material)
    {
        if (_bones is null)
        {
            _bones = [.. mesh.BoneNames.Select(name => FindBone(Transform, name))];
            _skin = new Matrix4x4[_bones.Length];
        }

        for (int i = 0; i < _bones.Length; i++)
            _skin[i] = _bones[i] is { } bone ? _fromRestPose[bone] * PoseOf(bone) : Matrix4x4.Identity;

        pass.AddSkinned(Posed(mesh, slot, outline: false), material, Transform.WorldMatrix, Tint, _skin);
        if (material.HasOutline)
            pass.AddSkinned(Posed(mesh, slot, outline: true), material, Transform.WorldMatrix, Tint, _skin, outlined: Bounds);
    }

    private static Transform? FindBone(Transform under, string name) => under.Children
        .Select(child => child.Object.Name == name ? child : FindBone(child, name))
        .FirstOrDefault(bone => bone is not null);

    private void RememberRestPose(Transform under)
    {
        foreach (var bone in under.ChildList)
        {
            Matrix4x4.Invert(PoseOf(bone), out var inverse);
            _fromRestPose[bone] = inverse;
            RememberRestPose(bone);
        }
    }

    // Built from local poses, because world matrices lose precision far along the track.
    private Matrix4x4 PoseOf(Transform bone) => bone.Parent == Transform ? bone.LocalMatrix : bone.LocalMatrix * PoseOf(bone.Parent!);

    private Geometry Posed(Mesh mesh, int slot, bool outline)
    {
        var rest = outline ? mesh.OutlineOf(slot) : mesh.Slots[slot];
        return mesh.BlendShapeCount > 0 ? Blend(mesh, slot, rest, outline) : rest;
    }

    // The outline's corners lie where the slot's do, so the same targets move them.
    private Geometry Blend(Mesh mesh, int slot, Geometry from, bool outline)
    {
        if (!_blended.TryGetValue((slot, outline), out var blended))
            _blended[(slot, outline)] = blended = new Geometry();

        blended.Clear();
        var rest = from.Vertices;
        for (int i = 0; i < rest.Length; i++)
        {
            var vertex = rest[i];
            for (int shape = 0; shape < mesh.BlendShapeCount; shape++)
                vertex.Position += (mesh.BlendTarget(shape, slot).Vertices[i].Position - rest[i].Position) * (GetBlendShapeWeight(shape) / 100f);
            blended.Add(vertex);
        }

        return blended;
    }
}
