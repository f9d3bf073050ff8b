using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The 500 ms cross-fade of a spot rig from one animation to the next.</summary>
public sealed class SpotLightInterpolation
{
    public const int TimeLength = 500;

    private readonly InterpolationSpotLightEmitter[] _emitters;
    private int _passedTimeCount;
    private bool _active;
    private ISpotLightAnimation? _prev;
    private ISpotLightAnimation? _next;
    private float _pauseTimeScale = 1f;

    public SpotLightInterpolation(int emitterCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(emitterCount);
        _emitters = new InterpolationSpotLightEmitter[emitterCount];
        Array.Fill(_emitters, new InterpolationSpotLightEmitter(Color.White, Quaternion.Identity));
    }

    /// <summary>Starts the cross-fade, replacing one in progress.</summary>
    public void Run(ISpotLightAnimation prev, ISpotLightAnimation next)
    {
        ArgumentNullException.ThrowIfNull(prev);
        ArgumentNullException.ThrowIfNull(next);
        _passedTimeCount = 0;
        _active = true;
        _prev = prev;
        _next = next;
    }

    /// <summary>Blends the two animations for this frame, then advances the time; nothing while inactive.</summary>
    public void Update(float deltaTime)
    {
        if (!_active || _prev is null || _next is null)
        {
            return;
        }

        var t = Math.Clamp((float)_passedTimeCount / TimeLength, 0f, 1f);
        for (var i = 0; i < _emitters.Length; i++)
        {
            _emitters[i] = new InterpolationSpotLightEmitter(
                Color.Lerp(_prev.GetSpotColor(i), _next.GetSpotColor(i), t),
                Quaternion.Slerp(_prev.GetSpotRotation(i), _next.GetSpotRotation(i), t));
        }

        _passedTimeCount += LightMotion.Advance(deltaTime, _pauseTimeScale);
        if (_passedTimeCount > TimeLength)
        {
            OnFinished();
        }
    }

    public Color GetColor(int emitterIndex) => _emitters[emitterIndex].Color;

    public Quaternion GetRotation(int emitterIndex) => _emitters[emitterIndex].Rotation;

    public bool IsRunning() => _active;

    public void Pause() => _pauseTimeScale = 0f;

    public void Resume() => _pauseTimeScale = 1f;

    /// <summary>Ends the cross-fade and stops the previous animation unless it is the next one too.</summary>
    public void OnFinished()
    {
        _active = false;
        if (_prev is not null && !ReferenceEquals(_prev, _next))
        {
            _prev.Stop();
        }
    }
}
