namespace Tolvane.View.LivePerformance;

/// <summary>Every spot beam of a rig swinging back and forth at a constant angular speed.</summary>
public sealed class RoundTripSpotLightEffect : SpotLightSweepEffect<RoundTripSpotLightEmitter>
{
    public RoundTripSpotLightEffect(int emitterCount, float zeroAngle, bool increaseClockwise)
        : base(emitterCount, zeroAngle, increaseClockwise, static (mirror, zero) => new RoundTripSpotLightEmitter(mirror, zero))
    {
    }

    /// <summary>Re-initialises every beam from its entry; the entries are one per emitter.</summary>
    public void Play(SpotLightRoundTripParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        for (var i = 0; i < Emitters.Length; i++)
        {
            Emitters[i].Play(parameter, parameter.SeparateParameters[i]);
        }

        Started(parameter);
    }
}
