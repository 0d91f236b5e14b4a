namespace Pellwin.Engine;

/// <summary>Where components draw their authoring aids, in world space.</summary>
public interface IEditorCanvas
{
    void Line(Vector3 from, Vector3 to, Color color);

    void Box(Bounds bounds, Color color, bool filled = false);

    void Sphere(Vector3 center, float radius, Color color);
}
