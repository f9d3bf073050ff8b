using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    [NonSerialized]
    private double _clock;
    [NonSerialized]
    private double _cycleStart;
    [NonSerialized]
    private double _nextRateBirth = double.PositiveInfinity;
    [NonSerialized]
    private float _rateInUse;
    [NonSerialized]
    private int _nextBurst;

    // The particles of the next burst already born, when a step's work ran out inside it.
    [NonSerialized]
    private int _nextBurstBorn;
    [NonSerialized]
    private bool _emitting;
    [NonSerialized]
    private bool _simulating;
    [NonSerialized]
    private bool _animatedPlaying;

    // The gravity of the last step in simulation space, from which a copied-out particle's velocity follows.
    [NonSerialized]
    private Vector3 _stepGravity;

    // Whether the last step shaped sizes or colours, so a step after the shaping is switched off writes the start values back once.
    [NonSerialized]
    private bool _sizeShaped;
    [NonSerialized]
    private bool _colorShaped;

    /// <summary>Back to the start of a cycle with a fresh draw of the seed; the particles stay.</summary>
    private void Restart()
    {
        _cycleStart = _clock;
        _nextBurst = 0;
        _nextBurstBorn = 0;
        _rateInUse = -1f;
        _random.Reset(UseAutoRandomSeed ? (uint)Interlocked.Increment(ref _autoSeeds) : RandomSeed);
    }

    private void Begin()
    {
        EnsureCapacity();
        _emitting = true;
        _simulating = true;
        IsPaused = false;
    }

    // The maximum as the step holds it, whatever reached the field.
    private int Capacity => Math.Clamp(_maxParticles, 0, ParticleLimits.MaximumParticles);

    private void EnsureCapacity()
    {
        // Twice the maximum, so the live window slides for a whole lifetime of births before it moves back.
        if (_particles.Length < 2 * Capacity)
        {
            Array.Resize(ref _particles, 2 * Capacity);
        }
    }

    /// <summary>Emits what falls due up to <paramref name="delta"/> seconds on, in time order, then moves every particle to that time.</summary>
    private void Advance(float delta)
    {
        var end = _clock + delta;
        if (_emitting)
        {
            EnsureCapacity();
            EmitUntil(end);
        }

        _clock = end;
        Move(end);
        _simulating = _emitting || ParticleCount > 0;
    }

    /// <remarks>
    /// At most <see cref="ParticleLimits.MaximumEmissionsPerStep"/> emissions a step, so no rate, burst or cycle
    /// length can keep one step from ending; what is left is emitted by the next steps.
    /// </remarks>
    private void EmitUntil(double end)
    {
        if (_rateInUse != RateOverTime)
        {
            // A changed rate counts from now, so its births do not depend on how time was stepped before.
            _rateInUse = RateOverTime;
            _nextRateBirth = RateOverTime > 0f ? Math.Max(_clock, _cycleStart) + (1.0 / RateOverTime) : double.PositiveInfinity;
        }

        for (var work = ParticleLimits.MaximumEmissionsPerStep; work > 0;)
        {
            var cycleEnd = _cycleStart + _duration;
            var burst = _nextBurst < _bursts.Length ? _cycleStart + _bursts[_nextBurst].Time : double.PositiveInfinity;
            var next = Math.Min(Math.Min(burst, _nextRateBirth), cycleEnd);

            // Not a number emits nothing more: no time it names can be reached.
            if (!(next <= end))
            {
                return;
            }

            if (burst <= next && burst < cycleEnd)
            {
                var births = Math.Min(_bursts[_nextBurst].Count - _nextBurstBorn, work);
                for (var i = 0; i < births; i++)
                {
                    Birth(burst, end);
                }

                _nextBurstBorn += Math.Max(births, 0);
                work -= Math.Max(births, 1);
                if (_nextBurstBorn >= _bursts[_nextBurst].Count)
                {
                    _nextBurstBorn = 0;
                    _nextBurst++;
                }
            }
            else if (_nextRateBirth <= next && _nextRateBirth < cycleEnd)
            {
                Birth(_nextRateBirth, end);
                _nextRateBirth += 1.0 / _rateInUse;
                work--;
            }
            else if (Looping)
            {
                _cycleStart = cycleEnd;
                _nextBurst = 0;
                work--;
            }
            else
            {
                _emitting = false;
                return;
            }
        }
    }

    /// <summary>One particle born at <paramref name="time"/>; one already dead by <paramref name="now"/> or beyond the maximum still takes its random values.</summary>
    private void Birth(double time, double now)
    {
        if (now - time >= StartLifetime || ParticleCount >= Capacity)
        {
            ParticleShapes.Skip(_random);
            return;
        }

        var (position, direction) = ParticleShapes.Sample(this, _random);

        var velocity = direction * StartSpeed;
        if (SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            var toWorld = Transform.LocalToWorldMatrix;
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.TransformNormal(velocity, toWorld);
        }

        if (_first + ParticleCount == _particles.Length)
        {
            Array.Copy(_particles, _first, _particles, 0, ParticleCount);
            _first = 0;
        }

        _particles[_first + ParticleCount++] = new Particle
        {
            BirthTime = time,
            Origin = new Vector4(position, 0f),
            Position = position,
            StartVelocity = new Vector4(velocity, 0f),
            Velocity = velocity,
            RemainingLifetime = StartLifetime,
            Size = StartSize,
            Color = StartColor,
            StartLifetime = StartLifetime,
            InverseLifetime = 1f / StartLifetime,
            StartSize = StartSize,
            Rotation = StartRotation,
            StartColor = StartColor,
        };
    }

    /// <summary>
    /// Sets every particle's position, size and colour to its state at <paramref name="now"/> from its age, and drops
    /// the dead keeping the others' order. Velocity and remaining lifetime follow from the age too; they are filled in
    /// only where particles are copied out, as nothing in the frame reads them.
    /// </summary>
    private void Move(double now)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSystemSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Vector3.TransformNormal(gravity, Transform.WorldToLocalMatrix);
        }

        _stepGravity = gravity;
        var halfGravity = new Vector4(0.5f * gravity, 0f);
        var sizeCurve = SizeOverLifetime;
        var writeSize = sizeCurve is not null || _sizeShaped;
        var tinted = ColorOverLifetimeEnabled;
        var writeColor = tinted || _colorShaped;
        (_sizeShaped, _colorShaped) = (sizeCurve is not null, tinted);
        var tintStart = AsVector(ColorOverLifetimeStart);
        var tintSpan = AsVector(ColorOverLifetimeEnd) - tintStart;
        var sizes = sizeCurve is null ? default : new CurveCursor(sizeCurve);

        // Survivors close up in birth order, a run at a time; the dead before the first survivor are passed over.
        var start = _first;
        var end = start + ParticleCount;
        var kept = start;
        var run = start;
        var live = _particles.AsSpan(start, ParticleCount);
        for (var k = 0; k < live.Length; k++)
        {
            ref var particle = ref live[k];
            var age = (float)(now - particle.BirthTime);
            if (age >= particle.StartLifetime)
            {
                var i = start + k;
                kept = Close(run, i, kept);
                run = i + 1;
                continue;
            }

            particle.MoveTo(age, halfGravity);
            if (!writeSize && !writeColor)
            {
                continue;
            }

            var life = age * particle.InverseLifetime;
            if (writeSize)
            {
                particle.Size = sizeCurve is null ? particle.StartSize : particle.StartSize * sizes.Evaluate(life);
            }

            if (writeColor)
            {
                particle.Tint = tinted ? particle.StartTint * (tintStart + (tintSpan * life)) : particle.StartTint;
            }
        }

        kept = Close(run, end, kept);
        ParticleCount = kept - _first;
    }

    /// <summary>A live particle as copied out: with the velocity and remaining lifetime of its age at the last step.</summary>
    private Particle Settled(in Particle particle)
    {
        var age = (float)(_clock - particle.BirthTime);
        var settled = particle;
        settled.Velocity = particle.StartVelocity.AsVector3() + (_stepGravity * age);
        settled.RemainingLifetime = particle.StartLifetime - age;
        return settled;
    }

    // A colour's four channels are laid out as a vector's, so channel-wise arithmetic runs as one vector operation.
    private static Vector4 AsVector(Color color) => Unsafe.BitCast<Color, Vector4>(color);

    /// <summary>Moves the survivors [<paramref name="from"/>, <paramref name="to"/>) down to <paramref name="kept"/> and says where the next go.</summary>
    private int Close(int from, int to, int kept)
    {
        if (kept == _first && from > _first)
        {
            // Nothing kept yet: the window starts at the first survivor instead.
            _first = from;
            return to;
        }

        if (from != kept)
        {
            Array.Copy(_particles, from, _particles, kept, to - from);
        }

        return kept + (to - from);
    }
}
