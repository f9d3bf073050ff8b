/*
 * Creates its random-sweep lasers once, at construction, and exposes them by index through the
 * base class's LaserCount and GetLaser.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>One emitter of a random laser sweep.</summary>
public sealed class RandomizedEmitter : SweepLaserEmitter
{
    public RandomizedEmitter(int laserCount, bool mirror, float zeroAngle)
        : base(mirror)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(laserCount);
        Lasers = new RandomizedLaser[laserCount];
        for (var j = 0; j < laserCount; j++)
        {
            // The emitter is handed over half-built: while this constructor runs, later slots are
            // still null.
            Lasers[j] = new RandomizedLaser(mirror, zeroAngle, this);
        }
    }

    public RandomizedLaser[] Lasers { get; }

    public override int LaserCount => Lasers.Length;

    public override SweepLaser GetLaser(int laserIndex) => Lasers[laserIndex];
}
