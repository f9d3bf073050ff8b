/*
 * StartMotion fixes both end angles and the trip time; UpdateAngle then computes the angle from
 * PassedTimeCount instead of stepping it, so StartMotion must run first.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>One laser swinging between two angles at a constant angular speed.</summary>
public sealed class RoundTrip : SweepLaser
{
    private int _roundTripTime;
    private float _lowerAngle;
    private float _upperAngle;

    public RoundTrip(bool mirror, float zeroAngle, SweepLaserEmitter emitter)
        : base(mirror, zeroAngle, emitter)
    {
    }

    protected override void StartMotion()
    {
        // Zero angle 0, offset 10 and range 40 give a swing from -10 to 30.
        _lowerAngle = ZeroAngle + AngleOffset - (AngleRange * 0.5f);
        _upperAngle = ZeroAngle + AngleOffset + (AngleRange * 0.5f);
        CurrentAngle = _lowerAngle;
        _roundTripTime = LightMotion.RoundTripTime(AngleRange, Speed);
    }

    /// <summary>
    /// A trip time of 0 holds the laser mid-range.
    /// </summary>
    protected override void UpdateAngle() =>
        CurrentAngle = _roundTripTime != 0
            ? LightMotion.RoundTripAngle(_lowerAngle, _upperAngle, PassedTimeCount, _roundTripTime)
            : ZeroAngle + AngleOffset;
}
