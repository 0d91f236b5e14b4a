/*
 * Turns the live particles of a system into mesh instances on each draw. Each one gets its place
 * and size from the simulation and the curves over its life, then Orient picks its rotation and
 * may lengthen it before it is culled and added to the pass.
 */
namespace Pellwin.Engine;

/// <summary>
/// Draws one system's particles as instances. It is not among the object's components,
/// so code that hides a model's renderers leaves its effects alone.
/// </summary>
internal sealed class ParticleRenderer(ParticleSystem system) : Renderer
{
    protected internal override void Draw(CameraPass pass)
    {
        var mesh = system.Mesh ??= Assets.Load<Mesh>("shapes/particles/shard");
        var material = system.Material ??= Assets.Load<Material>("materials/unlit");
        // Particles in world space took the object's scale when they were born, so applying it
        // here would count it twice.
        var (toWorld, scale) = system.Space == ParticleSpace.Local
            ? (Transform.WorldMatrix, Effects.SizeOf(Transform))
            : (Matrix4x4.Identity, 1f);
        var plane = system.Facing == ParticleFacing.Emitter ? Transform.Rotation : pass.Camera.Transform.Rotation;
        // The farthest that the mesh reaches from its own origin, which holds however the particle
        // is turned.
        float reach = Vector3.Max(-mesh.Bounds.Min, mesh.Bounds.Max).Length();

        foreach (var particle in system.Particles)
        {
            float life = particle.Age / particle.Lifetime;
            var position = Vector3.Transform(particle.Position, toWorld);
            var size = new Vector3(particle.Size * system.SizeOverLife.Evaluate(life) * scale);
            var rotation = Orient(particle, plane, toWorld, ref size);
            // Y is the size before stretching and X the size after it, so a long streak is culled
            // by its full length.
            if (size.Y <= 0f || !pass.Sees(new Bounds(position, position).Grown(reach * size.X)))
                continue;

            var matrix = (Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation)) with { Translation = position };
            var tint = particle.Color * system.ColorOverLife.Evaluate(life) * system.Tint;
            for (int slot = 0; slot < mesh.Slots.Count; slot++)
                pass.Add(mesh.Slots[slot], material, matrix, tint);
        }
    }

    private Quaternion Orient(in Particle particle, Quaternion plane, in Matrix4x4 toWorld, ref Vector3 size)
    {
        if (system.Facing == ParticleFacing.Tumble)
            return Angles.Around(particle.Axis, particle.Angle);
        if (system.Facing != ParticleFacing.Velocity)
            return plane * Angles.Around(Vector3.UnitZ, particle.Angle);

        var velocity = Vector3.TransformNormal(particle.Velocity + system.Velocity, toWorld);
        // Undoing the plane's rotation puts the velocity in its axes, and dropping z leaves the
        // part that shows.
        var onScreen = Vector3.Transform(velocity, Quaternion.Conjugate(plane)).XY();
        // With a Stretch of 0.1, a speed of 10 across the plane doubles the length.
        size.X *= 1f + system.Stretch * onScreen.Length();
        return plane * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(onScreen.Y, onScreen.X));
    }
}
