/*
 * Answers every laser query with the values given to the constructor, whatever the indexes, so a
 * test knows exactly what to expect. Stop only raises a count: colour, angle and IsPlaying stay as
 * they were.
 */
using System.Numerics;
using Engine;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Stage;

/// <summary>A laser animation holding one colour and angle on every laser, counting its stops.</summary>
internal sealed class FixedLaserAnimation(int laserCount, Color color, float angle) : ILaserLightAnimation
{
    public int Stops { get; private set; }

    public int GetEmitterCount() => 1;

    public int GetLaserCount(int emitterIndex) => laserCount;

    public Quaternion GetLaserRotation(int emitterIndex, int laserIndex) => LightMotion.Rotation(angle);

    public Color GetLaserColor(int emitterIndex, int laserIndex) => color;

    public bool IsPlaying(int emitterIndex) => true;

    public void Stop() => Stops++;

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
