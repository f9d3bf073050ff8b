namespace Tolvane.View.LivePerformance;

/// <summary>Every laser of a rig in a random sweep.</summary>
public sealed class RandomizedLaserLightEffect : LaserLightSweepEffect<RandomizedEmitter>
{
    public RandomizedLaserLightEffect(int emitterCount, int laserCount, float zeroAngle, bool increaseClockwise)
        : base(emitterCount, laserCount, zeroAngle, increaseClockwise, static (lasers, mirror, zero) => new RandomizedEmitter(lasers, mirror, zero))
    {
    }

    /// <summary>Re-initialises every laser from its emitter's entry; the entries are one per emitter.</summary>
    /// <param name="parameter">The sweep's record.</param>
    /// <param name="time">The time of the command that starts the sweep, for the report of a record the rig cannot play.</param>
    public void Play(LaserLightRandomParameter parameter, int time)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        PlayEmitters(parameter, parameter.SeparateParameters, time);
    }
}
