namespace Tolvane.View.LivePerformance;

/// <summary>Every spot beam of a rig easing from one random angle of its range to the next.</summary>
public sealed class RandomizedSpotLightEffect : SpotLightSweepEffect<RandomizedSpotLightEmitter>
{
    public RandomizedSpotLightEffect(int emitterCount, float zeroAngle, bool increaseClockwise)
        : base(emitterCount, zeroAngle, increaseClockwise, static (mirror, zero) => new RandomizedSpotLightEmitter(mirror, zero))
    {
    }

    /// <summary>Re-initialises every beam from its entry; the entries are one per emitter.</summary>
    public void Play(SpotLightRandomParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        for (var i = 0; i < Emitters.Length; i++)
        {
            Emitters[i].Play(parameter, parameter.SeparateParameters[i]);
        }

        Started(parameter);
    }
}
