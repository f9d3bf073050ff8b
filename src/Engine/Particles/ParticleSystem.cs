using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;

namespace Engine.Particles;

/// <summary>Emits and moves particles: emission by rate and bursts from a shape, start values, gravity, colour and size over lifetime.</summary>
/// <remarks>
/// <para>A playing system steps once a frame on scaled time, after the animators; <see cref="Simulate"/> steps it
/// by hand. Particles follow from their birth times, so one step of 2t leaves the same particles as two of t.
/// Each system draws from its own generator, seeded by <see cref="RandomSeed"/> at every restart unless
/// <see cref="UseAutoRandomSeed"/>. <see cref="ParticleSystemRenderer"/> on the same object draws it.</para>
/// <para>Becoming active and enabled restarts it when <see cref="PlayOnAwake"/>. "With children" reaches the
/// particle systems on the objects below.</para>
/// </remarks>
public sealed partial class ParticleSystem : Component, IAnimationStep
{
    private static int _autoSeeds = Environment.TickCount;

    // The live particles are _particles[_first .. _first + ParticleCount), oldest first: the dead at the front are
    // passed over rather than shifted out, and the window moves back to 0 only when it reaches the array's end.
    [NonSerialized]
    private Particle[] _particles = [];
    [NonSerialized]
    private int _first;
    [NonSerialized]
    private ParticleRandom _random = new();
    private float _duration = 5f;
    private int _maxParticles = 1000;
    private ParticleBurst[] _bursts = [];
    private float _startLifetime = 5f;
    private float _startSpeed = 5f;
    private float _rateOverTime = 10f;
    [NonSerialized]
    private float _spreadAngle;
    [NonSerialized]
    private float _spread;

    /// <summary>Seconds of one emission cycle, at least <see cref="ParticleLimits.MinimumDuration"/>; another value is logged and refused.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!Refuses(nameof(Duration), value, ParticleLimits.DurationRefusal(value)))
            {
                _duration = value;
            }
        }
    }

    /// <summary>Whether emission starts a new cycle at the end of each.</summary>
    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives: finite and not negative, else logged and refused.</summary>
    public float StartLifetime
    {
        get => _startLifetime;
        set
        {
            if (!Refuses(nameof(StartLifetime), value, ParticleLimits.LifetimeRefusal(value)))
            {
                _startLifetime = value;
            }
        }
    }

    /// <summary>World units a second along the shape's direction: finite, else logged and refused.</summary>
    public float StartSpeed
    {
        get => _startSpeed;
        set
        {
            if (!Refuses(nameof(StartSpeed), value, ParticleLimits.SpeedRefusal(value)))
            {
                _startSpeed = value;
            }
        }
    }

    public float StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public float StartRotation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the gravity of 9.81 units a second squared downwards (−Y in the world).</summary>
    public float GravityModifier { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; }

    /// <summary>No particle is emitted while this many live; lowering it drops the newest beyond it.</summary>
    /// <remarks>0 to <see cref="ParticleLimits.MaximumParticles"/>; another value is logged and refused.</remarks>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (!Refuses(nameof(MaxParticles), value, ParticleLimits.MaxParticlesRefusal(value)))
            {
                _maxParticles = value;
                ParticleCount = Math.Min(ParticleCount, value);
            }
        }
    }

    /// <summary>Particles a second while emitting, 0 to <see cref="ParticleLimits.MaximumRateOverTime"/>; another value is logged and refused.</summary>
    public float RateOverTime
    {
        get => _rateOverTime;
        set
        {
            if (!Refuses(nameof(RateOverTime), value, ParticleLimits.RateRefusal(value)))
            {
                _rateOverTime = value;
            }
        }
    }

    /// <summary>The bursts of each cycle, by time.</summary>
    /// <remarks>Each at a finite time of 0 or more, of 0 to <see cref="ParticleLimits.MaximumBurstCount"/> particles; other bursts are logged and refused.</remarks>
    public ParticleBurst[] Bursts
    {
        get => [.. _bursts];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!Refuses(nameof(Bursts), value.Length, ParticleLimits.BurstsRefusal(value)))
            {
                _bursts = [.. value.OrderBy(burst => burst.Time)];
            }
        }
    }

    public ParticleSystemShapeType ShapeType { get; set; }

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>The cone's opening angle in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>The cone's opening per unit along it, worked out again only when the angle has changed.</summary>
    /// <remarks>The fields' defaults already agree: an angle of 0 opens by 0.</remarks>
    internal float ConeSpread
    {
        get
        {
            if (_spreadAngle != ShapeAngle)
            {
                (_spreadAngle, _spread) = (ShapeAngle, ParticleShapes.Spread(ShapeAngle));
            }

            return _spread;
        }
    }

    /// <summary>The cone's length: particles start anywhere along it.</summary>
    public float ShapeLength { get; set; }

    /// <summary>Scales start positions and bends start directions of every shape.</summary>
    public Vector3 ShapeScale { get; set; } = Vector3.One;

    public bool ColorOverLifetimeEnabled { get; set; }

    /// <summary>Tints a particle at its birth, fading to <see cref="ColorOverLifetimeEnd"/> at its death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Multiplies the start size over the lifetime (0 to 1); none keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public uint RandomSeed { get; set; }

    /// <summary>Whether every restart takes a fresh seed instead of <see cref="RandomSeed"/>.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => (float)(_clock - _cycleStart);

    /// <summary>Whether it was played and is neither paused nor stopped.</summary>
    public bool IsPlaying => _simulating && _emitting && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Whether it neither emits nor has particles left to move.</summary>
    public bool IsStopped => !_simulating;

    public bool IsEmitting => _emitting && !IsPaused;

    /// <summary>The live particles in place, for the renderer that draws them this frame: positions, sizes, colours and rotations are current, velocities and remaining lifetimes are not.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(_first, ParticleCount);

    /// <summary>Copies the live particles into <paramref name="into"/> (as many as fit) and says how many were copied.</summary>
    public int GetParticles(Span<Particle> into)
    {
        var count = Math.Min(into.Length, ParticleCount);
        for (var i = 0; i < count; i++)
        {
            into[i] = Settled(in _particles[_first + i]);
        }

        return count;
    }

    void IAnimationStep.Step(float scaledDelta, float unscaledDelta)
    {
        if (_simulating && !IsPaused)
        {
            Advance(scaledDelta);
        }
    }

    /// <summary>Logs a refused value; the member keeps the one it had.</summary>
    private bool Refuses<T>(string member, T value, string? refusal)
    {
        if (refusal is not null)
        {
            EngineLog.Error($"{this}: {member} refuses {value}, as {refusal}; it keeps its value.");
        }

        return refusal is not null;
    }

    protected override void OnEnable()
    {
        AnimationSystem.Of(SceneObject.Loop).Add(this);
        if (PlayOnAwake)
        {
            Restart();
            Begin();
        }
    }

    protected override void OnDisable()
    {
        AnimationSystem.Of(SceneObject.Loop).Remove(this);
        StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear);
    }
}
