/*
 * Describes a box to Hull in the object's space, measured from the centre: Farthest picks a
 * corner, and Enter narrows a ray to the stretch between each pair of faces.
 */
namespace Pellwin.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>The lengths of its edges, in the object's own space.</summary>
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private Vector3 Half => Vector3.Abs(Size) / 2f;

    internal override Vector3 Farthest(Vector3 direction) => Vector3.CopySign(Half, direction);

    internal override bool Enter(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        float exit = float.PositiveInfinity;
        var half = Half;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never crosses them, so it must already run between
            // them.
            if (direction[axis] == 0f)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }

            // With half 1, origin -3 and direction 2, the near face is -1, entry is 1 and exit 2.
            float face = MathF.CopySign(half[axis], -direction[axis]);
            float entry = (face - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (-face - origin[axis]) / direction[axis]);
            if (entry > distance)
                (distance, normal) = (entry, Vector3.Zero.WithElement(axis, MathF.CopySign(1f, face)));
        }

        return distance <= exit;
    }
}
