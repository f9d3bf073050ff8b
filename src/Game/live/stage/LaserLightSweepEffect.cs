/*
 * Turns the state of per-emitter lasers into the rotations and colours a laser rig reads. A
 * subclass starts it through PlayEmitters, Update then steps the emitters each frame, and the
 * getters compute their answers on demand. Mirroring happens only in the getters: each emitter
 * runs its own lasers, and a mirrored one is answered from its reference emitter.
 */
using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A computed laser animation: several lasers per emitter, the second half optionally mirroring the first in motion and colour.</summary>
public abstract class LaserLightSweepEffect<TEmitter> : ILaserLightAnimation, ILightSweep
    where TEmitter : SweepLaserEmitter
{
    private const float CenterAngle = 90f;

    /// <summary>
    /// Negates the final angle in GetLaserRotation: 30 becomes -30.
    /// </summary>
    private readonly bool _increaseClockwise;
    /// <summary>
    /// Gates Update, the rotations and the colours; the laser count does not depend on it.
    /// </summary>
    private bool _isPlaying;
    private bool _motionMirror;
    private bool _colorMirror;

    /// <summary>
    /// Calls create once per emitter with the laser count, whether the emitter lies in the second
    /// half, and the zero angle.
    /// </summary>
    protected LaserLightSweepEffect(int emitterCount, int laserCount, float zeroAngle, bool increaseClockwise, Func<int, bool, float, TEmitter> create)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(emitterCount);
        ArgumentNullException.ThrowIfNull(create);
        Emitters = new TEmitter[emitterCount];
        for (var i = 0; i < emitterCount; i++)
        {
            Emitters[i] = create(laserCount, LightMotion.IsSecondHalf(i, emitterCount), zeroAngle);
        }

        _increaseClockwise = increaseClockwise;
    }

    protected TEmitter[] Emitters { get; }

    public int GetEmitterCount() => Emitters.Length;

    public bool IsCenter(int emitterIndex) => LightMotion.IsCenter(emitterIndex, Emitters.Length);

    public int GetMirroringReferenceIndex(int emitterIndex) => LightMotion.GetMirroringReferenceIndex(emitterIndex, Emitters.Length);

    /// <summary>Advances every laser by one frame; nothing while stopped.</summary>
    public void Update(float deltaTime)
    {
        if (!_isPlaying)
        {
            return;
        }

        foreach (var emitter in Emitters)
        {
            emitter.UpdateAllLasers(deltaTime);
        }
    }

    /// <summary>
    /// Under motion mirroring the count comes from the reference emitter, to match the lasers whose
    /// angles are used; the centre has no partner and gets 0.
    /// </summary>
    public int GetLaserCount(int emitterIndex)
    {
        if (!_motionMirror)
        {
            return Emitters[emitterIndex].LaserCount;
        }

        return IsCenter(emitterIndex) ? 0 : Emitters[GetMirroringReferenceIndex(emitterIndex)].LaserCount;
    }

    /// <summary>
    /// Follows the same mirroring rule as the laser count, so a mirrored centre reports false.
    /// </summary>
    public bool IsPlaying(int emitterIndex)
    {
        if (!_motionMirror)
        {
            return Emitters[emitterIndex].IsPlaying();
        }

        return !IsCenter(emitterIndex) && Emitters[GetMirroringReferenceIndex(emitterIndex)].IsPlaying();
    }

    public Quaternion GetLaserRotation(int emitterIndex, int laserIndex)
    {
        if (!_isPlaying)
        {
            return Quaternion.Identity;
        }

        if (_motionMirror && IsCenter(emitterIndex))
        {
            return LightMotion.Rotation(CenterAngle);
        }

        var reference = _motionMirror ? GetMirroringReferenceIndex(emitterIndex) : emitterIndex;
        var angle = Emitters[reference].GetLaser(laserIndex).GetRandomizedCurrentAngle();
        // Only the mirrored side is flipped; a reference emitter refers to itself and keeps its
        // angle. The flip comes before the clockwise sign is applied.
        if (reference != emitterIndex)
        {
            angle = SweepLaser.MirrorAngle(angle);
        }

        return LightMotion.Rotation(_increaseClockwise ? -angle : angle);
    }

    public Color GetLaserColor(int emitterIndex, int laserIndex)
    {
        // Colour mirroring is independent of motion mirroring, so a laser may take its colour from
        // the reference emitter and its angle from its own.
        if (!_isPlaying || (_colorMirror && IsCenter(emitterIndex)))
        {
            return EffectUtil.ClearWhite;
        }

        var reference = _colorMirror ? GetMirroringReferenceIndex(emitterIndex) : emitterIndex;
        return Emitters[reference].GetLaser(laserIndex).GetCurrentColor();
    }

    /// <summary>Stops the animation; the lasers keep their state for a later play.</summary>
    public void Stop() => _isPlaying = false;

    /// <summary>
    /// Leaves the playing flag set, so the current rotations and colours can still be read while
    /// paused.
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

    /// <summary>Plays every emitter from its entry; more lasers than the rig has are reported with the command's time and the rig's own are played.</summary>
    protected void PlayEmitters<TSeparate>(LaserLightParameter parameter, IReadOnlyList<TSeparate> separates, int time)
        where TSeparate : SeparateLaserLightParameter
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentNullException.ThrowIfNull(separates);
        for (var i = 0; i < Emitters.Length; i++)
        {
            // Entries are matched to emitters by index, so the list needs at least one per
            // emitter; a shorter one throws here after the earlier emitters have started.
            var separate = separates[i];
            if (separate.MaxNumber > Emitters[i].LaserCount)
            {
                TnLogger.Fatal("The laser command at {0} ms asks emitter {1} for {2} lasers but it has {3}", time, i, separate.MaxNumber, Emitters[i].LaserCount);
            }

            Emitters[i].Play(parameter, separate);
        }

        // Set after the loop, so the getters switch to the new mirroring only once all emitters
        // have started.
        _isPlaying = true;
        _motionMirror = parameter.MotionMirror;
        _colorMirror = parameter.ColorMirror;
    }
}
