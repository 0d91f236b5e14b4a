namespace Pellwin.Engine;

/// <summary>
/// The motion of named bones, as offsets from their rest pose, so that one clip serves every model of a body plan.
/// Bones that a model lacks are ignored.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    [Authored] private readonly Dictionary<string, BoneKeys> _bones = [];

    /// <summary>Multiplies all turns and moves, for a calmer or wilder version of an extended clip.</summary>
    [Authored] private readonly float _gain = 1f;

    /// <summary>In seconds, at a speed of 1.</summary>
    public float Length { get; init; } = 1f;

    /// <summary>A clip that does not loop holds its last pose.</summary>
    public bool Loop { get; init; }

    internal Track[] Tracks { get; private set; } = [];

    protected override void OnLoaded()
    {
        if (Length <= 0f)
            throw Fault("a clip's length must be above 0");

        Tracks = [.. _bones.SelectMany(bone => bone.Value.Completed(_bones).ToTracks(bone.Key, Loop, _gain))];
    }
}
