namespace Pellwin.Engine;

/// <summary>
/// Places the objects below it by name, in its own space, so that a model which extends a body plan gives its joints
/// in the measures of its mesh. List it before the renderer and the animator, which remember the pose they find.
/// </summary>
public sealed class Skeleton : Component
{
    /// <summary>One with "Near" in its name also places its "Far" twin, on the other side of z 0.</summary>
    [Authored] private readonly Dictionary<string, Vector3> _joints = [];

    public override void OnEditorValidate()
    {
        foreach (string name in _joints.Keys.Except(NamesBelow(Transform)))
            Log.Error($"{this} has no joint '{name}'.");
    }

    protected override void OnCreated() => PlaceChildren(Transform, Matrix4x4.Identity);

    private static IEnumerable<string> NamesBelow(Transform parent) =>
        parent.Children.SelectMany(child => NamesBelow(child).Append(child.Object.Name));

    private void PlaceChildren(Transform parent, Matrix4x4 parentToModel)
    {
        Matrix4x4.Invert(parentToModel, out var modelToParent);
        foreach (var child in parent.ChildList)
        {
            if (PlaceOf(child.Object.Name) is { } place)
                child.LocalPosition = Vector3.Transform(place, modelToParent);
            PlaceChildren(child, child.LocalMatrix * parentToModel);
        }
    }

    private Vector3? PlaceOf(string name) =>
        _joints.TryGetValue(name, out var place) ? place
        : _joints.TryGetValue(name.Replace("Far", "Near", StringComparison.Ordinal), out var twin) ? twin with { Z = -twin.Z }
        : null;
}
