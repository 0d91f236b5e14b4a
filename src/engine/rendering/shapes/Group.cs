namespace Pellwin.Engine;

/// <summary>Shapes that share a place and a look. With a count it repeats them, each time one step further.</summary>
public sealed class Group : Shape
{
    public Shape[] Of { get; init; } = [];

    public int Count { get; init; } = 1;

    public Vector3 Step { get; init; }

    public Quaternion StepRotation { get; init; } = Quaternion.Identity;

    public Vector3 StepScale { get; init; } = Vector3.One;

    private protected override void Draw(Pen pen)
    {
        for (int i = 0; i < Count; i++, pen = pen.Moved(Step, StepRotation, StepScale))
        {
            foreach (var shape in Of)
                shape.Emit(pen);
        }
    }
}
