namespace Pellwin;

/// <summary>Draws the measured bounds of the obstacle beneath it, for the segment drawings.</summary>
public sealed class BoundsVisualizer : Component
{
    public override void OnEditorDraw(IEditorCanvas canvas)
    {
        if (Object.FindInChildren<Obstacle>() is not { } obstacle)
            return;

        var bounds = obstacle.ManualCalculatedBounds;
        if (bounds.Size.X < 0f)
            return;

        var box = Bounds.Around(bounds.Center + obstacle.Transform.Position, bounds.Size);
        canvas.Box(box, Color.White);
        for (int corner = 0; corner < 8; corner++)
        {
            var at = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            canvas.Sphere(at, 0.2f, Color.White);
        }
    }
}

/// <summary>A marker in scene data for objects whose bounds are measured.</summary>
public sealed class BoundsCalculator : Component;

/// <summary>Receives the sound cue of the crow's clips, which has nothing to do, so that the cue always finds a receiver.</summary>
public sealed class CrowAnimationErrorHandler : Component
{
    public void PlaySound() { }
}
