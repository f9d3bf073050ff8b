/*
 * Fills a fixed array with swinging lasers that share one mirror flag and zero angle, and serves
 * them by index to the base class.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>One emitter of a round-trip laser sweep.</summary>
public sealed class RoundTripEmitter : SweepLaserEmitter
{
    public RoundTripEmitter(int laserCount, bool mirror, float zeroAngle)
        : base(mirror)
    {
        // Zero is accepted and gives an emitter without lasers.
        ArgumentOutOfRangeException.ThrowIfNegative(laserCount);
        Lasers = new RoundTrip[laserCount];
        for (var j = 0; j < laserCount; j++)
        {
            Lasers[j] = new RoundTrip(mirror, zeroAngle, this);
        }
    }

    public RoundTrip[] Lasers { get; }

    public override int LaserCount => Lasers.Length;

    public override SweepLaser GetLaser(int laserIndex) => Lasers[laserIndex];
}
