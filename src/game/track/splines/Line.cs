/*
 * Stores two endpoints as given, without transforming or checking them.
 */
namespace Pellwin;

/// <summary>Two local points.</summary>
public sealed class Line : Component
{
    public Vector3 P0 { get; set; }

    public Vector3 P1 { get; set; }
}
