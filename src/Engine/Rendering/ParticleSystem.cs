namespace Vantorel.Engine.Rendering;

/// <summary>Emits, moves and ages small coloured particles in game time, from a pool allocated once.</summary>
/// <remarks>
/// Particles advance once a frame in the late phase while the system is enabled in an active object; emitting and
/// simulating allocate nothing once the pool of <see cref="MaxParticles"/> exists. A system plays a burst at the start of
/// each cycle of <see cref="Duration"/> seconds and emits <see cref="EmissionRate"/> particles a second while playing.
/// Its random numbers are its own, so effects never change the game's random ranges. Disabling the system stops it and
/// removes its particles.
/// </remarks>
public sealed partial class ParticleSystem : Drawable
{
    private Particle[] pool = [];
    private int aliveCount;
    private float elapsed;
    private float emitDebt;
    private bool emitting;
    private bool playPending;
    private uint randomState;

    /// <summary>True starts playing each time the system is enabled (at the end of that frame, so settings made just after take part).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True starts a new cycle when one ends; false stops emitting after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Particles emitted a second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>The seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>The speed a particle sets off with, in world units per second.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>The diameter a particle is born with, in world units.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>The factor on the size a particle reaches at the end of its life (1 keeps its size).</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>The colour a particle is born with.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour a particle fades to by the end of its life; none keeps its start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share of world gravity (9.81 units a second squared, downwards) that pulls the particles.</summary>
    public float Gravity { get; set; }

    /// <summary>Where particles are born and which way they set off.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>The radius of the sphere or of the cone's disc, in world units.</summary>
    public float ShapeRadius { get; set; } = 0.25f;

    /// <summary>The half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>True leaves particles where they were born as the system moves; false carries them along (positions are then in the system's space).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>The most particles alive at once; the pool is allocated at this size when the system enters the scene, and again at the next play or emission after a change.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop ends its cycle.</summary>
    public bool IsPlaying => emitting || playPending;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsRunning => IsPlaying || aliveCount > 0;

    /// <summary>The number of live particles.</summary>
    public int AliveCount => aliveCount;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, aliveCount);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => elapsed;

    /// <summary>Starts playing from the start of a cycle (with its burst); does nothing while already playing.</summary>
    public void Play()
    {
        playPending = false;
        if (emitting)
        {
            return;
        }

        emitting = true;
        elapsed = 0f;
        emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; the live particles live out their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playPending = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => aliveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }

        EnsurePool();
        var room = Math.Min(count, pool.Length - aliveCount);
        for (var i = 0; i < room; i++)
        {
            pool[aliveCount++] = Spawn();
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        if (randomState == 0)
        {
            randomState = Engine.Rendering.NextSeed();
        }

        // The pool is made as the system enters the scene, so the frame that first shows an effect allocates nothing.
        EnsurePool();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        playPending = PlayOnEnable && !emitting;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        // A hidden system is not simulated: kept, its particles would come back frozen where they were, and a system
        // still counted as playing would not replay when enabled again (a pooled hit effect shown anew).
        Stop(clear: true);
    }

    private protected override void Join(RenderWorld world, bool present) => world.ParticleSystems.Set(this, present);

    private void EnsurePool()
    {
        var size = Math.Max(1, MaxParticles);
        if (pool.Length == size)
        {
            return;
        }

        var resized = new Particle[size];
        aliveCount = Math.Min(aliveCount, size);
        pool.AsSpan(0, aliveCount).CopyTo(resized);
        pool = resized;
    }
}
