namespace Pellwin;

/// <summary>A point of a hand-made coin trail. Only the drawing tools show it.</summary>
public sealed class ManualCoinTrailPoint : Component
{
    [Authored] private readonly float _gizmoSphereRadius = 0.3f;
    [Authored] private readonly Color _color = new(1f, 0f, 0f);

    public override void OnEditorDraw(IEditorCanvas canvas) => canvas.Sphere(Transform.Position, _gizmoSphereRadius, _color);
}

// Markers for authoring, without behaviour.
public sealed class ManualCoinTrailCreator : Component;

public sealed class CoinTrailsVisualizer : Component;

public sealed class CollectablesEditorHelper : Component;
