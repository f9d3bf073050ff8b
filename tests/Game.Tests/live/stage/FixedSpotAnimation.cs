using System.Numerics;
using Engine;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>A spot animation holding one colour and angle on every emitter, counting its stops.</summary>
internal sealed class FixedSpotAnimation(int emitterCount, Color color, float angle) : ISpotLightAnimation
{
    public int Stops { get; private set; }

    public int GetEmitterCount() => emitterCount;

    public Quaternion GetSpotRotation(int emitterIndex) => LightMotion.Rotation(angle);

    public Color GetSpotColor(int emitterIndex) => color;

    public void Stop() => Stops++;

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public bool IsPlaying(int emitterIndex) => true;
}
