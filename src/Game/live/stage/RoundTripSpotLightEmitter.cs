/*
 * Computes one beam's angle from elapsed time: Play fixes the sweep's limits and period, the
 * inherited Update calls UpdateAngle while the beam is active, and ReadAngle negates the result on
 * a mirrored emitter.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>A spot beam swinging between two angles at a constant angular speed.</summary>
public sealed class RoundTripSpotLightEmitter : SpotLightEmitter
{
    private float _angularSpeed;
    private int _roundTripTime;
    private float _lowerAngle;
    private float _upperAngle;

    public RoundTripSpotLightEmitter(bool mirror, float zeroAngle)
        : base(mirror, zeroAngle)
    {
    }

    public void Play(SpotLightRoundTripParameter parameter, SeparateSpotLightRoundTripParameter separate)
    {
        // Must run first: it sets the AngleOffset and AngleRange that the lines below read.
        Begin(parameter, separate);
        _angularSpeed = parameter.Speed;
        if (separate.IsInitializeOffset)
        {
            CurrentAngle = ZeroAngle + AngleOffset;
        }

        _roundTripTime = LightMotion.RoundTripTime(AngleRange, _angularSpeed);
        PassedTimeCount = 0;
        Active = separate.On;
        // With rest angle 0, offset 10 and range 40, the limits are -10 and 30.
        _lowerAngle = ZeroAngle + AngleOffset - (AngleRange * 0.5f);
        _upperAngle = ZeroAngle + AngleOffset + (AngleRange * 0.5f);
    }

    public float GetCurrentAngle() => Mirror ? MirrorAngle(CurrentAngle) : CurrentAngle;

    public override float ReadAngle() => GetCurrentAngle();

    /// <summary>
    /// A round-trip time of 0 holds the beam at the sweep's middle.
    /// </summary>
    protected override void UpdateAngle() =>
        CurrentAngle = _roundTripTime != 0
            ? LightMotion.RoundTripAngle(_lowerAngle, _upperAngle, PassedTimeCount, _roundTripTime)
            : ZeroAngle + AngleOffset;
}
