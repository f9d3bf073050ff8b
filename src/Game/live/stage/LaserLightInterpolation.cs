/*
 * Blends two laser animations into per-emitter buffers of colours and rotations, which the rig
 * draws from while a fade runs. Run stores the pair and resets the clock, each Update writes one
 * blended frame and then moves the clock on, and OnFinished ends the fade. The getters only read
 * the buffers, so until the first Update after Run they return older values.
 */
using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The 500 ms cross-fade of a laser rig: shared lasers blend, lasers only the old animation has fade out, new ones fade in.</summary>
public sealed class LaserLightInterpolation
{
    public const int TimeLength = 500;

    private readonly InterpolationEmitter[] _emitters;
    private int _passedTimeCount;
    private bool _active;
    private ILaserLightAnimation? _prev;
    private ILaserLightAnimation? _next;
    /// <summary>
    /// 0 while paused: the clock stands still, but Update goes on blending the two animations. Run
    /// does not reset it.
    /// </summary>
    private float _pauseTimeScale = 1f;

    public LaserLightInterpolation(int emitterCount, int laserCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(emitterCount);
        ArgumentOutOfRangeException.ThrowIfNegative(laserCount);
        _emitters = new InterpolationEmitter[emitterCount];
        for (var i = 0; i < emitterCount; i++)
        {
            _emitters[i] = new InterpolationEmitter(new Color[laserCount], new Quaternion[laserCount], 0);
        }
    }

    /// <summary>Starts the cross-fade, replacing one in progress.</summary>
    public void Run(ILaserLightAnimation prev, ILaserLightAnimation next)
    {
        ArgumentNullException.ThrowIfNull(prev);
        ArgumentNullException.ThrowIfNull(next);
        _passedTimeCount = 0;
        _active = true;
        _prev = prev;
        _next = next;
        for (var i = 0; i < _emitters.Length; i++)
        {
            // The larger count, so that lasers only one animation has are faded too: 3 old and 5
            // new give 5. The copy keeps the same arrays.
            _emitters[i] = _emitters[i] with { RunningLaserCount = Math.Max(prev.GetLaserCount(i), next.GetLaserCount(i)) };
        }
    }

    /// <summary>Blends the two animations for this frame, then advances the time; nothing while inactive.</summary>
    public void Update(float deltaTime)
    {
        if (!_active || _prev is null || _next is null)
        {
            return;
        }

        // Read before the clock moves, so the first frame has t = 0 and shows the old animation;
        // 250 ms gives 0.5.
        var t = Math.Clamp((float)_passedTimeCount / TimeLength, 0f, 1f);
        for (var i = 0; i < _emitters.Length; i++)
        {
            Blend(i, _prev, _next, t);
        }

        _passedTimeCount += LightMotion.Advance(deltaTime, _pauseTimeScale);
        // At exactly 500 one more frame is blended, with t = 1; a step from 490 to 506 ends the
        // fade here.
        if (_passedTimeCount > TimeLength)
        {
            OnFinished();
        }
    }

    public Color GetColor(int emitterIndex, int laserIndex) => _emitters[emitterIndex].Color[laserIndex];

    public Quaternion GetRotation(int emitterIndex, int laserIndex) => _emitters[emitterIndex].Rotation[laserIndex];

    public int GetRunningLaserCount(int emitterIndex) => _emitters[emitterIndex].RunningLaserCount;

    public bool IsRunning() => _active;

    public void Pause() => _pauseTimeScale = 0f;

    public void Resume() => _pauseTimeScale = 1f;

    /// <summary>Ends the cross-fade and stops the previous animation unless it is the next one too.</summary>
    public void OnFinished()
    {
        _active = false;
        // An animation faded into itself must keep running, as the rig still shows it.
        if (_prev is not null && !ReferenceEquals(_prev, _next))
        {
            _prev.Stop();
        }
    }

    private void Blend(int i, ILaserLightAnimation prev, ILaserLightAnimation next, float t)
    {
        var emitter = _emitters[i];
        var p = prev.GetLaserCount(i);
        var q = next.GetLaserCount(i);
        var running = Math.Min(emitter.RunningLaserCount, emitter.Color.Length);
        for (var j = 0; j < running; j++)
        {
            // With 5 old and 3 new lasers, 0 to 2 blend fully, while 3 and 4 keep the old rotation
            // and lose only their alpha.
            if (j < p)
            {
                var from = prev.GetLaserColor(i, j);
                var to = j < q ? next.GetLaserColor(i, j) : LightMotion.WithAlpha(from, 0f);
                emitter.Color[j] = Color.Lerp(from, to, t);
                emitter.Rotation[j] = j < q
                    ? Quaternion.Slerp(prev.GetLaserRotation(i, j), next.GetLaserRotation(i, j), t)
                    : prev.GetLaserRotation(i, j);
            }
            else
            {
                // No old laser to turn from, so the new rotation applies from the first frame and
                // only the alpha rises.
                var to = next.GetLaserColor(i, j);
                emitter.Color[j] = Color.Lerp(LightMotion.WithAlpha(to, 0f), to, t);
                emitter.Rotation[j] = next.GetLaserRotation(i, j);
            }
        }
    }
}
