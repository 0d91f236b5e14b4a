namespace Pellwin;

/// <summary>Drifts an object about its parent's origin in a random direction, bouncing off the edges of a rectangle.</summary>
public sealed class RandomRestrictedMovement : Component
{
    /// <summary>Half the rectangle's width and height, in local units.</summary>
    [Authored] private float _width = 1f, _height = 1f;

    /// <summary>Units a second.</summary>
    [Authored] private float _speed = 3f;

    private Vector3 _movementDirection;

    public void InitAndStart(float width, float height, float speed)
    {
        (_width, _height, _speed) = (width, height, speed);
        float angle = Chance.Cosmetic.Range(0f, MathF.Tau);
        _movementDirection = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFirstFrame() => InitAndStart(_width, _height, _speed);

    protected override void OnFrame()
    {
        var next = Transform.LocalPosition + _movementDirection * Time.Delta * _speed;
        if (MathF.Abs(next.X) > _width)
            _movementDirection.X = -_movementDirection.X;
        if (MathF.Abs(next.Y) > _height)
            _movementDirection.Y = -_movementDirection.Y;
        Transform.LocalPosition += _movementDirection * Time.Delta * _speed;
    }
}
