/*
 * Advances a system by one frame. Step measures how far the object has moved and hands that to
 * Simulate as a Stride, which moves the particles, drops the expired ones and then emits new ones.
 * Begin resets the clock, the owed fraction and the last position that these methods share, and
 * FinishIfSpent comes last because it needs the final particle count.
 */
using System.Runtime.InteropServices;

namespace Pellwin.Engine;

public sealed partial class ParticleSystem
{
    private const float PrewarmStep = 0.05f;

    /// <summary>
    /// Null from Begin until the first step, which marks the moment to prewarm and keeps that
    /// step's stride at zero.
    /// </summary>
    private Vector3? _lastPosition;
    /// <summary>
    /// Seconds into the turn. It starts at -Delay, and nothing is emitted until it passes 0.
    /// </summary>
    private float _time;

    /// <summary>The part of a particle that the rates have earned so far.</summary>
    private float _owed;

    // The first particles wait for this phase of the frame, because callers place an effect after they have activated it.
    internal void Step()
    {
        float seconds = Unscaled ? Time.UnscaledDelta : Time.Delta;
        var position = Transform.Position;
        // Leaves before the position is stored, so movement made while time stands still counts in
        // the next stride.
        if (seconds <= 0f)
            return;

        // Delay is added because the clock starts that far below 0.
        for (float ahead = Prewarm && IsPlaying && _lastPosition is null ? Lifetime.Max + Delay : 0f; ahead > 0f; ahead -= PrewarmStep)
            Simulate(new Stride(Vector3.Zero, PrewarmStep));

        var way = position - (_lastPosition ?? position);
        _lastPosition = position;
        Simulate(new Stride(way.Length() < Effects.LongestStride ? way : Vector3.Zero, seconds));
        FinishIfSpent();
    }

    private void Simulate(Stride stride)
    {
        // Runs before emission, because Spawn already moves newborns by their own age, and adding
        // to the list would invalidate the span.
        foreach (ref var particle in CollectionsMarshal.AsSpan(Particles))
            Move(ref particle, stride.Seconds);
        Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        float before = _time;
        _time += stride.Seconds;
        if (!IsPlaying || _time <= 0f)
            return;

        EmitSteadily(stride);
        EmitBursts(stride, before, _time);
        IsPlaying = Loop || _time < Duration;
        // With a Duration of 1, a clock at 1.02 wraps to 0.02, and the bursts in that first 0.02
        // of the new turn are emitted now.
        if (Loop && _time >= Duration)
            EmitBursts(stride, 0f, _time %= Duration);
    }

    // Each particle is born at its own moment and place within the frame, so that a trail is even at any speed.
    private void EmitSteadily(Stride stride)
    {
        float earned = Rate * stride.Seconds + RateOverDistance * stride.Way.Length();
        for (_owed += earned; _owed >= 1f; _owed--)
        {
            // With 0.5 carried over and 2 earned, _owed runs 2.5, 1.5, 0.5: births fall 0.75 and
            // 0.25 of a step ago, and 0.5 is kept.
            float sinceBirth = (_owed - 1f) / earned;
            Spawn(stride, 1f - sinceBirth, sinceBirth * stride.Seconds);
        }
    }

    private void EmitBursts(Stride stride, float from, float until)
    {
        // The start is inclusive and the end exclusive, so a burst on the border of two steps
        // fires once.
        int count = from <= 0f && until > 0f ? Burst : 0;
        if (Bursts is not null)
        {
            foreach (var (time, number) in Bursts)
                count += from <= time && time < until ? number : 0;
        }

        for (int i = 0; i < count; i++)
            Spawn(stride, share: 1f, age: 0f);
    }

    /// <param name="share">How far along the stride it is born, 0..1.</param>
    private void Spawn(Stride stride, float share, float age)
    {
        if (ParticleCount >= MaxParticles)
            return;

        var rng = Chance.Cosmetic;
        var (position, direction) = Emitter.Draw(rng);
        var particle = new Particle
        {
            Position = position,
            Velocity = direction * Speed.Draw(rng),
            Lifetime = Lifetime.Draw(rng),
            Size = Size.Draw(rng),
            Angle = Angle.Draw(rng),
            Spin = Spin.Draw(rng),
            Axis = rng.InsideUnitSphere().Normalized(),
            Color = rng.Pick(Colors),
        };

        if (Space == ParticleSpace.World)
        {
            // The object is already at the end of its stride, so this steps back to where it was
            // at the birth.
            particle.Position = Transform.TransformPoint(position) - stride.Way * (1f - share);
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Transform.WorldMatrix) + stride.Velocity * InheritVelocity;
            particle.Size *= Effects.SizeOf(Transform);
        }

        Move(ref particle, age);
        Particles.Add(particle);
    }

    private void Move(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        // Exponential decay cannot reverse the motion, however long the step; a Drag of 1 leaves
        // about 37% after a second without gravity.
        particle.Velocity = (particle.Velocity + Physics.Gravity * (Gravity * seconds)) * MathF.Exp(-Drag * seconds);
        particle.Position += (particle.Velocity + Velocity) * seconds;
        if (Noise != 0f)
        {
            // Unequal factors keep the three axes from swinging in step, and Axis shifts the phase
            // per particle.
            var phase = new Vector3(1f, 0.77f, 0.61f) * (particle.Age * NoiseFrequency * MathF.Tau) + particle.Axis * 40f;
            particle.Position += Vector3.Sin(phase) * (Noise * seconds);
        }
    }

    /// <summary>The way that the object went in one step, and how long that took.</summary>
    private readonly record struct Stride(Vector3 Way, float Seconds)
    {
        public Vector3 Velocity => Seconds > 0f ? Way / Seconds : Vector3.Zero;
    }
}
