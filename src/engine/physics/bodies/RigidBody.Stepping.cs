/*
 * Carries a rigid body between its transform and the solver. Simulation.Advance calls
 * FollowTransform first, which makes the solver body if there is none, then BeginStep and
 * FinishStep around each solver step, and Show at the end. The stored poses are those of the
 * centre of mass, so each passage from or to the transform adds or takes off the rotated
 * _centerOfMass.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pellwin.Engine;

// The solver only resolves contacts and moves the body.
// Gravity, forces and drag are applied here, so that they act in the very next step.
public sealed partial class RigidBody
{
    private readonly List<Collider> _solids = [];
    private SolverBody? _body;
    private bool _needsAssembly;

    // The poses of the centre of mass at the last two steps, and the pose between them that the transform was given.
    private Pose _before, _after, _shown;
    /// <summary>
    /// The centre is in world units along the body's axes, as the scale is already in the
    /// colliders' matrices.
    /// </summary>
    private Vector3 _centerOfMass, _scale;
    private float _radius, _solverMass;

    /// <summary>Holds everything that the body can touch in the next step.</summary>
    internal Bounds Reach => new Bounds(_after.Position, _after.Position).Grown(_radius + Velocity.Length() * Physics.StepLength);

    internal LayerMask ContactLayers
    {
        get
        {
            LayerMask layers = default;
            foreach (var collider in _solids)
                layers |= Physics.ContactLayers(collider.Layer);
            return layers;
        }
    }

    /// <summary>Has the body gather its colliders anew before its next step.</summary>
    internal void Reassemble() => _needsAssembly = true;

    internal void FollowTransform()
    {
        var pose = new Pose(Transform.Position, Transform.Rotation);
        // The transform still being where Show left it means that no other code moved it, so the
        // solver's pose stands.
        if (_body is not null && !_needsAssembly && pose == _shown && Transform.WorldScale == _scale)
            return;

        if (_body is null || _needsAssembly || Transform.WorldScale != _scale)
            Assemble(pose);

        _shown = pose;
        // Both poses are set, or Show would draw a slide from the old place to the new one.
        _before = _after = pose with { Position = pose.Position + Vector3.Transform(_centerOfMass, pose.Rotation) };
        (_body!.Position, _body.Orientation) = (_after.Position, Quaternion.Normalize(_after.Rotation));
    }

    internal void BeginStep()
    {
        const float step = Physics.StepLength;
        float inertia = 0.2f * Mass * _radius * _radius;
        var acceleration = _force / Mass + (UseGravity ? Physics.Gravity : Vector3.Zero);
        // The clamp lets strong drag stop the body but not reverse it: a drag of 5 keeps 0.9 of
        // the velocity per step, and 50 or more keeps none.
        Velocity = (Velocity + acceleration * step) * Interpolate.Clamp01(1f - Drag * step);
        AngularVelocity = (AngularVelocity + _torque / inertia * step) * Interpolate.Clamp01(1f - AngularDrag * step);
        // When a frame has several steps, only the first feels the forces; when it has none, they
        // add up and wait.
        _force = _torque = Vector3.Zero;

        // Assemble sets _solverMass to 0, so a changed radius also brings the new inertia to the
        // solver.
        if (_solverMass != Mass)
            _body!.SetMassInertia(JSymmetricMatrix.Identity * inertia, _solverMass = Mass);
        // The cast needs BodyConstraints to have the same bits as MotionAxes.
        if ((MotionAxes.All & ~(MotionAxes)Constraints) is var allowed && _body!.AllowedMotion != allowed)
            _body.AllowedMotion = allowed;
        (_body!.Restitution, _body.Friction) = (Interpolate.Clamp01(Bounce), Friction);
        (_body.Velocity, _body.AngularVelocity) = (Velocity, AngularVelocity);
    }

    internal void FinishStep()
    {
        (_before, _after) = (_after, new Pose(_body!.Position, _body.Orientation));
        (Velocity, AngularVelocity) = (_body.Velocity, _body.AngularVelocity);
    }

    internal void Show(float fraction)
    {
        // With 0.005 s left over from steps of 0.02 s the fraction is 0.25, a quarter of the way
        // from the step before last to the last.
        var rotation = Quaternion.Slerp(_before.Rotation, _after.Rotation, fraction);
        var position = Vector3.Lerp(_before.Position, _after.Position, fraction) - Vector3.Transform(_centerOfMass, rotation);
        Transform.Rotation = rotation;
        Transform.Translate(position - Transform.Position);
        // Read back from the transform, so that rounding there does not pass for a move by other
        // code.
        _shown = new Pose(Transform.Position, Transform.Rotation);
    }

    private void Assemble(Pose pose)
    {
        LeaveSolver();
        Object.CollectComponents(_solids, includeInactive: false);
        // Runs backwards, so that a removal does not shift entries still to be checked. A collider
        // under a nearer enabled body belongs to that one.
        for (int i = _solids.Count - 1; i >= 0; i--)
        {
            if (_solids[i].Body != this || _solids[i].IsTrigger)
                _solids.RemoveAt(i);
        }

        var worldToBody = Matrix4x4.CreateTranslation(-pose.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(pose.Rotation));
        // A body without solid colliders still needs a centre and a radius above 0 for its
        // inertia.
        var extent = _solids.Count > 0 ? Bounds.Empty : Bounds.Around(Vector3.Zero, Vector3.One);
        foreach (var collider in _solids)
            extent = extent.Including(new Hull(collider, collider.Transform.WorldMatrix * worldToBody).Bounds);

        (_centerOfMass, _radius) = (extent.Center, MathF.Max(extent.Extents.Length(), 0.01f));
        (_scale, _solverMass, _needsAssembly) = (Transform.WorldScale, 0f, false);
        _body = Simulation.Solver.CreateRigidBody();
        (_body.AffectedByGravity, _body.Damping, _body.Position) = (false, (0f, 0f), pose.Position);
        foreach (var collider in _solids)
            collider.Solid.Attach(_body, collider.Transform.WorldMatrix * worldToBody * Matrix4x4.CreateTranslation(-_centerOfMass));
    }

    private void LeaveSolver()
    {
        // Removing the body alone would leave IsAttached set on its shapes, so they are detached
        // first.
        foreach (var collider in _solids)
            collider.DropSolid();
        _solids.Clear();

        if (_body is not null)
            Simulation.Solver.Remove(_body);
        _body = null;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation);
}
