/*
 * Binds clips to the transforms of one model and moves these by poses. The constructor finds the
 * bones, records their rest state and gives each keyed channel a slot in the pose array. After
 * that, Sample fills a pose from a clip, Blend mixes two poses and Apply writes one to the
 * transforms. All of them rely on one layout: a bone's index times the number of channels, plus
 * the channel.
 */
namespace Pellwin.Engine;

/// <summary>
/// The bones of one model that its clips move. A pose is an array with every channel of each of them.
/// What no clip keys, be it a bone or only its position, rotation or scale, is left to other code.
/// </summary>
internal sealed class Rig
{
    private const string RootName = ".";

    private static readonly Channel[] Channels = Enum.GetValues<Channel>();

    private readonly List<Bone> _bones = [];
    private readonly Dictionary<AnimationClip, (Track Track, int Slot)[]> _tracks = [];

    public Rig(Transform root, IEnumerable<AnimationClip> clips)
    {
        // SlotOf also fills _bones and marks channels as keyed, so this loop must finish before
        // Rest is built from _bones. Tracks of bones that the model lacks get -1 and are dropped.
        foreach (var clip in clips)
            _tracks[clip] = [.. clip.Tracks.Select(track => (track, Slot: SlotOf(root, track))).Where(bound => bound.Slot >= 0)];
        Rest = [.. _bones.SelectMany(bone => Channels.Select(bone.RestValue))];
    }

    public float[] Rest { get; }

    /// <summary>
    /// Each element is read before it is written, so the result may be the same array as either
    /// input.
    /// </summary>
    public static void Blend(float[] from, float[] to, float weight, float[] result)
    {
        for (int i = 0; i < result.Length; i++)
        {
            bool isAngle = (Channel)(i % Channels.Length) <= Channel.Z;
            result[i] = from[i] + (isAngle ? Angles.Delta(from[i], to[i]) : to[i] - from[i]) * weight;
        }
    }

    /// <summary>
    /// Starts from the rest pose, so a channel that only other clips key goes back to rest. The
    /// clip must be one that the constructor was given, or the lookup throws.
    /// </summary>
    public void Sample(AnimationClip? clip, float normalizedTime, float[] pose)
    {
        Rest.CopyTo(pose, 0);
        if (clip is null)
            return;

        // A time of 2.25 becomes 0.25 in a looping clip and 1 in any other.
        float time = clip.Loop ? Interpolate.Repeat(normalizedTime, 1f) : Interpolate.Clamp01(normalizedTime);
        foreach (var (track, slot) in _tracks[clip])
            pose[slot] = track.Sample(time);
    }

    public void Apply(float[] pose)
    {
        for (int i = 0; i < _bones.Count; i++)
            _bones[i].Apply(pose.AsSpan(i * Channels.Length, Channels.Length));
    }

    /// <summary>
    /// Searches depth first and takes the first match. It does not test the transform it starts
    /// from, which is why the root has a name of its own.
    /// </summary>
    private static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.ChildList)
        {
            if ((child.Object.Name == name ? child : Find(child, name)) is { } found)
                return found;
        }

        return null;
    }

    private int SlotOf(Transform root, Track track)
    {
        if ((track.Bone == RootName ? root : Find(root, track.Bone)) is not { } transform)
            return -1;

        int index = _bones.FindIndex(bone => bone.Transform == transform);
        if (index < 0)
        {
            index = _bones.Count;
            _bones.Add(new Bone(transform));
        }

        _bones[index].MarkKeyed(track.Channel);
        // Dy is channel 4 of 15, so for the second bone it has slot 1 * 15 + 4 = 19.
        return index * Channels.Length + (int)track.Channel;
    }

    private sealed class Bone(Transform transform)
    {
        /// <summary>
        /// Read when the rig is built, and every later pose is an offset from it. A rig built while
        /// the bones are out of place would take that for their rest.
        /// </summary>
        private readonly Vector3 _position = transform.LocalPosition, _scale = transform.LocalScale;
        private readonly Quaternion _rotation = transform.LocalRotation;
        private readonly SkinnedMeshRenderer? _renderer = transform.Object.Find<SkinnedMeshRenderer>();
        private readonly bool[] _keyed = new bool[Channels.Length];

        public Transform Transform => transform;

        public void MarkKeyed(Channel channel) => _keyed[(int)channel] = true;

        /// <summary>
        /// Scales multiply the rest scale, so they rest at 1; turns, moves and blend weights rest
        /// at 0.
        /// </summary>
        public float RestValue(Channel channel) => channel switch
        {
            >= Channel.Sx and <= Channel.Scale => 1f,
            Channel.Active when transform.Object.ActiveSelf => 1f,
            _ => 0f,
        };

        public void Apply(ReadOnlySpan<float> values)
        {
            // Keying one axis claims the whole rotation: the other two come from the pose as well,
            // and whatever other code set is overwritten. Position and scale work the same way.
            if (IsKeyed(Channel.X, Channel.Z))
                transform.LocalRotation = _rotation * Angles.Euler(new Vector3(values[(int)Channel.X..]));
            if (IsKeyed(Channel.Dx, Channel.Dz))
                transform.LocalPosition = _position + new Vector3(values[(int)Channel.Dx..]);
            if (IsKeyed(Channel.Sx, Channel.Scale))
                transform.LocalScale = _scale * new Vector3(values[(int)Channel.Sx..]) * values[(int)Channel.Scale];
            // In a blend from 1 to 0 the object stays active until the value is down to 0.5.
            if (_keyed[(int)Channel.Active] && values[(int)Channel.Active] > 0.5f != transform.Object.ActiveSelf)
                transform.Object.SetActive(!transform.Object.ActiveSelf);

            for (var channel = Channel.Blend0; channel <= Channel.Blend3; channel++)
            {
                if (_keyed[(int)channel])
                    _renderer?.SetBlendShapeWeight(channel - Channel.Blend0, values[(int)channel]);
            }
        }

        private bool IsKeyed(Channel first, Channel last) => _keyed.AsSpan((int)first, last - first + 1).Contains(true);
    }
}
