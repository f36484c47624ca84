using Engine.Serialization;

namespace Engine;

/// <summary>
/// A small particle system, simulated after the frame's other late updates by the frame's scaled delta time:
/// particles already out age, fall under gravity and move, then new ones come from the emission rate and the
/// bursts whose time the system clock passed (a clock running from t to t + dt fires bursts at t or later and
/// before t + dt). A fixed <see cref="RandomSeed"/> makes every play from a stop the same.
/// </summary>
[ExecutionOrder(int.MaxValue)]
public sealed class ParticleSystem : Renderer
{
    const float StandardGravity = 9.81f;

    readonly List<Particle> particles = [];

    [SerializeField] float duration = 5f;
    [SerializeField] bool loop = true;
    [SerializeField] bool playOnAwake = true;
    [SerializeField] float startLifetime = 5f;
    [SerializeField] float startSpeed = 5f;
    [SerializeField] float startSize = 1f;
    [SerializeField] Color startColor = Color.White;
    [SerializeField] float gravityModifier;
    [SerializeField] int maxParticles = 1000;
    [SerializeField] float rateOverTime = 10f;
    [SerializeField] ParticleBurst[] bursts = [];
    [SerializeField] ParticleShape shape = ParticleShape.Sphere;
    [SerializeField] float shapeRadius = 1f;
    [SerializeField] ParticleSimulationSpace simulationSpace;
    [SerializeField] AnimationCurve? sizeOverLifetime;
    [SerializeField] ColorRange? colorOverLifetime;
    [SerializeField] int randomSeed;
    [SerializeField] bool useAutoRandomSeed = true;

    System.Random random = new(0);
    double clock;
    float emissionDebt;
    bool playing;
    bool emitting;
    bool paused;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get => duration; set => duration = MathF.Max(value, 0.05f); }

    public bool Loop { get => loop; set => loop = value; }

    public bool PlayOnAwake { get => playOnAwake; set => playOnAwake = value; }

    public float StartLifetime { get => startLifetime; set => startLifetime = value; }

    public float StartSpeed { get => startSpeed; set => startSpeed = value; }

    public float StartSize { get => startSize; set => startSize = value; }

    public Color StartColor { get => startColor; set => startColor = value; }

    /// <summary>Times standard gravity (9.81 down the world's y).</summary>
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }

    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get => rateOverTime; set => rateOverTime = MathF.Max(0f, value); }

    public ParticleBurst[] Bursts { get => [.. bursts]; set => bursts = [.. value ?? []]; }

    public ParticleShape Shape { get => shape; set => shape = value; }

    /// <summary>Particles start up to this far from the centre, on their way out.</summary>
    public float ShapeRadius { get => shapeRadius; set => shapeRadius = value; }

    public ParticleSimulationSpace SimulationSpace { get => simulationSpace; set => simulationSpace = value; }

    /// <summary>Multiplies the start size over 0..1 of each particle's life; null keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get => sizeOverLifetime; set => sizeOverLifetime = value; }

    /// <summary>Multiplies the start colour over 0..1 of each particle's life; null keeps the start colour.</summary>
    public ColorRange? ColorOverLifetime { get => colorOverLifetime; set => colorOverLifetime = value; }

    public int RandomSeed { get => randomSeed; set => randomSeed = value; }

    /// <summary>When on, each play from a stop draws its seed from the engine's generator.</summary>
    public bool UseAutoRandomSeed { get => useAutoRandomSeed; set => useAutoRandomSeed = value; }

    /// <summary>Seconds into the present cycle.</summary>
    public float Time => (float)clock;

    public int ParticleCount => particles.Count;

    /// <summary>Played and not yet stopped: emitting, or waiting for its last particles after a cycle without loop.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => paused;

    public bool IsStopped => !playing && !paused && particles.Count == 0;

    public bool IsEmitting => playing && emitting && !paused;

    public void Play()
    {
        if (paused)
        {
            paused = false;
            return;
        }
        if (playing)
            return;
        var seed = useAutoRandomSeed ? Engine.Random.Range(int.MinValue, int.MaxValue) : randomSeed;
        random = new System.Random(seed);
        clock = 0d;
        emissionDebt = 0f;
        playing = emitting = true;
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the particles go too.</summary>
    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        playing = emitting = paused = false;
        clock = 0d;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            particles.Clear();
    }

    /// <summary>Freezes the particles and the clock until the next <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (playing || particles.Count > 0)
            paused = true;
    }

    public void Clear() => particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
            particles.Add(NewParticle());
    }

    /// <summary>Emitting, or particles still out; with <paramref name="withChildren"/> also any system below this object.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if ((playing && emitting) || particles.Count > 0)
            return true;
        if (withChildren)
            foreach (var child in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                if (child != this && child.IsAlive(withChildren: false))
                    return true;
        return false;
    }

    /// <summary>Copies the particles, with their present size and colour, into <paramref name="into"/>; returns how many.</summary>
    public int GetParticles(Particle[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var count = Math.Min(into.Length, particles.Count);
        for (var i = 0; i < count; i++)
            into[i] = Present(particles[i]);
        return count;
    }

    /// <summary>Where a particle of this system is in the world.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        simulationSpace == ParticleSimulationSpace.World ? position : Transform.Position + Transform.TransformDirection(position);

    public override Bounds Bounds
    {
        get
        {
            if (particles.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(ToWorld(particles[0].Position), Vector3.Zero);
            foreach (var particle in particles)
            {
                var present = Present(particle);
                var half = new Vector3(present.Size * 0.5f);
                var centre = ToWorld(present.Position);
                bounds.Encapsulate(centre - half);
                bounds.Encapsulate(centre + half);
            }
            return bounds;
        }
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
            Play();
    }

    protected internal override void LateUpdate()
    {
        if (paused)
            return;
        var dt = Engine.Time.DeltaTime;
        Age(dt);
        if (playing && emitting)
            RunClock(dt);
        if (playing && !emitting && particles.Count == 0)
            playing = false;
    }

    void Age(float dt)
    {
        var gravity = new Vector3(0f, -StandardGravity * gravityModifier, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.RemainingLifetime -= dt;
            if (particle.RemainingLifetime <= 0f)
                continue;
            particle.Velocity += gravity * dt;
            particle.Position += particle.Velocity * dt;
            particles[kept++] = particle;
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    void RunClock(float dt)
    {
        emissionDebt += rateOverTime * dt;
        var fromRate = (int)emissionDebt;
        emissionDebt -= fromRate;
        Emit(fromRate);

        var from = clock;
        var to = clock + dt;
        while (to >= duration)
        {
            FireBursts(from, duration);
            if (!loop)
            {
                emitting = false;
                clock = duration;
                return;
            }
            from = 0d;
            to -= duration;
        }
        FireBursts(from, to);
        clock = to;
    }

    void FireBursts(double from, double to)
    {
        foreach (var burst in bursts)
            if (burst.Time >= from && burst.Time < to)
                Emit(burst.Count);
    }

    Particle NewParticle()
    {
        Vector3 direction;
        if (shape == ParticleShape.Circle)
        {
            var angle = random.NextSingle() * MathF.Tau;
            direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        }
        else
        {
            var z = random.NextSingle() * 2f - 1f;
            var angle = random.NextSingle() * MathF.Tau;
            var ring = MathF.Sqrt(1f - z * z);
            direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
        var offset = direction * (shapeRadius * random.NextSingle());
        var velocity = direction * startSpeed;
        var position = offset;
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.Position + Transform.TransformDirection(offset);
            velocity = Transform.TransformDirection(velocity);
        }
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = startLifetime,
            RemainingLifetime = startLifetime,
            StartSize = startSize,
            StartColor = startColor,
        };
    }

    Particle Present(Particle particle)
    {
        var age = particle.NormalizedAge;
        particle.Size = particle.StartSize * (sizeOverLifetime?.Evaluate(age) ?? 1f);
        particle.Color = particle.StartColor * (colorOverLifetime?.Evaluate(age) ?? Color.White);
        return particle;
    }
}
