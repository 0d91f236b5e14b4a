namespace Pellwin.Engine;

public enum ParticleSpace
{
    /// <summary>Particles stay where they were born when the object moves on.</summary>
    World,

    /// <summary>Particles move, turn and grow with the object.</summary>
    Local,
}

public enum ParticleFacing
{
    /// <summary>Flat to the camera, spinning in that plane.</summary>
    Camera,

    /// <summary>Spinning about an axis of its own.</summary>
    Tumble,

    /// <summary>Flat to the camera, with the mesh's x along its way.</summary>
    Velocity,

    /// <summary>Lying in the object's x-y plane, like a ripple on water.</summary>
    Emitter,
}

public enum StopAction { None, Deactivate, Destroy }

// Lengths and speeds are in the object's own space, so scaling or turning the object scales or turns the effect.
public sealed partial class ParticleSystem
{
    /// <summary>Seconds of emitting, or of one turn when it loops. Particles may outlive it.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Begins as though it had been playing for a lifetime.</summary>
    public bool Prewarm { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds from <see cref="Play"/> to the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Runs on unscaled time, and so through a pause.</summary>
    public bool Unscaled { get; set; }

    /// <summary>What becomes of the object after <see cref="Stopped"/>.</summary>
    public StopAction WhenStopped { get; set; }

    public ParticleSpace Space { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles per world unit that the object moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at the start of every turn.</summary>
    public int Burst { get; set; }

    /// <summary>More bursts: the seconds into the turn, and the number of particles.</summary>
    public Dictionary<float, int>? Bursts { get; set; }

    public ParticleEmitter Emitter { get; set; } = new();

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>Along the direction that the emitter gives. Below 0 they fly inwards.</summary>
    public FloatRange Speed { get; set; }

    /// <summary>A steady drift that drag does not slow, along the axes of the <see cref="Space"/>.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The share of the object's own velocity that particles in world space start with.</summary>
    public float InheritVelocity { get; set; }

    /// <summary>Times the world's gravity. Below 0 they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which they lose speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The speed at which they wander from side to side.</summary>
    public float Noise { get; set; }

    /// <summary>Wanderings per second.</summary>
    public float NoiseFrequency { get; set; } = 1f;

    /// <summary>A shard unless given.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Unlit and see-through unless given.</summary>
    public Material? Material { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>How much longer a particle that faces its velocity gets for each unit per second.</summary>
    public float Stretch { get; set; }

    /// <summary>Scales the mesh. The stock meshes are one unit across.</summary>
    public FloatRange Size { get; set; } = 0.2f;

    public Curve SizeOverLife { get; set; } = Curve.One;

    /// <summary>At birth, in degrees.</summary>
    public FloatRange Angle { get; set; } = new(0f, 360f);

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Each particle takes one of them.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public Gradient ColorOverLife { get; set; } = Gradient.White;

    /// <summary>Multiplies the colour of every particle.</summary>
    public Color Tint { get; set; } = Color.White;

    public override void OnEditorValidate()
    {
        if (Duration <= 0f || Lifetime.Min <= 0f || Colors.Length == 0)
            Log.Error($"{this} needs a duration and a lifetime above 0, and a colour.");
        if (Bursts?.Keys.Any(time => time < 0f || time >= Duration) == true)
            Log.Error($"{this} has a burst outside its duration.");
    }
}
