/*
 * Maps each BoneType to the object name that stands for it in the models, so that TrailController
 * can find the bones by name.
 */
namespace Pellwin;

public enum BoneType { ROOT = 0, L_FOOT = 1, R_FOOT = 2, L_HAND = 3, R_HAND = 4, L_WING = 5, R_WING = 6, TAIL = 7 }

public sealed class BoneData
{
    public BoneType BoneType { get; init; }

    public string BoneName { get; init; } = "-";
}

/// <summary>The names that the models give to the places where trails hang.</summary>
public sealed class BoneRepository : DataAsset
{
    [Authored] private readonly List<BoneData> _boneData = [];

    public IReadOnlyList<BoneType> BoneTypes { get; } = Enum.GetValues<BoneType>();

    public BoneData? GetBoneDataForType(BoneType type)
    {
        var data = _boneData.Find(bone => bone.BoneType == type);
        // A missing type is logged and comes back as null, which the caller has to handle.
        if (data is null)
            Log.Error($"No bone data for bone type: {type}");
        return data;
    }

    public List<BoneType> GetUndefinedBoneTypes() => [.. BoneTypes.Except(_boneData.Select(bone => bone.BoneType))];

    public override void OnEditorValidate()
    {
        // The first test finds missing types, the second duplicates: 9 entries covering all 8
        // types pass the first and fail the second.
        if (GetUndefinedBoneTypes().Count > 0 || _boneData.Count != BoneTypes.Count)
            Log.Error("every bone type needs exactly one name");
    }
}
