/*
 * Runs a computed sweep with one emitter per beam and answers per-beam queries for rotation,
 * colour and playing state. The constructor builds the emitters; a derived class gives them their
 * entries and then calls Started, after which Update advances them and the getters read them.
 * Under perfect mirror a beam reads the emitter at its reference index, which may not be its own.
 */
using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A computed spot animation: one beam per emitter, the second half optionally mirroring the first.</summary>
public abstract class SpotLightSweepEffect<TEmitter> : ISpotLightAnimation, ILightSweep
    where TEmitter : SpotLightEmitter
{
    private readonly bool _increaseClockwise;
    private bool _isPlaying;
    private bool _perfectMirror;

    protected SpotLightSweepEffect(int emitterCount, float zeroAngle, bool increaseClockwise, Func<bool, float, TEmitter> create)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(emitterCount);
        ArgumentNullException.ThrowIfNull(create);
        Emitters = new TEmitter[emitterCount];
        for (var i = 0; i < emitterCount; i++)
        {
            Emitters[i] = create(LightMotion.IsSecondHalf(i, emitterCount), zeroAngle);
        }

        _increaseClockwise = increaseClockwise;
    }

    protected TEmitter[] Emitters { get; }

    public int GetEmitterCount() => Emitters.Length;

    public bool IsCenter(int emitterIndex) => LightMotion.IsCenter(emitterIndex, Emitters.Length);

    public int GetMirroringReferenceIndex(int emitterIndex) => LightMotion.GetMirroringReferenceIndex(emitterIndex, Emitters.Length);

    /// <summary>Advances every beam by one frame; nothing while stopped.</summary>
    public void Update(float deltaTime)
    {
        if (!_isPlaying)
        {
            return;
        }

        foreach (var emitter in Emitters)
        {
            emitter.Update(deltaTime);
        }
    }

    public Quaternion GetSpotRotation(int emitterIndex)
    {
        // While stopped, and for a centre beam under perfect mirror, no emitter is read and the
        // beam stays unrotated.
        if (!_isPlaying || (_perfectMirror && IsCenter(emitterIndex)))
        {
            return Quaternion.Identity;
        }

        var reference = _perfectMirror ? GetMirroringReferenceIndex(emitterIndex) : emitterIndex;
        var angle = Emitters[reference].ReadAngle();
        // Only an angle borrowed from another emitter is reflected; a beam that is its own
        // reference keeps its angle.
        if (reference != emitterIndex)
        {
            angle = SpotLightEmitter.MirrorAngle(angle);
        }

        // The sign sets the turning direction: an angle of 30 is passed as -30 when
        // _increaseClockwise is set.
        return LightMotion.Rotation(_increaseClockwise ? -angle : angle);
    }

    public Color GetSpotColor(int emitterIndex)
    {
        if (!_isPlaying || (_perfectMirror && IsCenter(emitterIndex)))
        {
            return EffectUtil.ClearWhite;
        }

        return Emitters[_perfectMirror ? GetMirroringReferenceIndex(emitterIndex) : emitterIndex].GetCurrentColor();
    }

    /// <summary>
    /// Asks the emitter rather than _isPlaying, so Stop alone does not change the answer.
    /// </summary>
    public bool IsPlaying(int emitterIndex)
    {
        if (!_perfectMirror)
        {
            return Emitters[emitterIndex].IsPlaying();
        }

        return !IsCenter(emitterIndex) && Emitters[GetMirroringReferenceIndex(emitterIndex)].IsPlaying();
    }

    /// <summary>Stops the animation; the beams keep their state for a later play.</summary>
    public void Stop() => _isPlaying = false;

    /// <summary>
    /// Leaves _isPlaying set, so the getters go on reading the paused emitters instead of falling
    /// back to their resting values.
    /// </summary>
    public void Pause()
    {
        foreach (var emitter in Emitters)
        {
            emitter.Pause();
        }
    }

    public void Resume()
    {
        foreach (var emitter in Emitters)
        {
            emitter.Resume();
        }
    }

    /// <summary>Marks the animation playing once every beam has been given its entry.</summary>
    protected void Started(SpotLightParameter parameter)
    {
        _isPlaying = true;
        // Held until the next start, so the getters keep one mirror setting throughout a play.
        _perfectMirror = parameter.PerfectMirror;
    }
}
