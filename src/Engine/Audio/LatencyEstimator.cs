namespace Engine.Audio;

/// <summary>Estimates the output latency: the time between a frame leaving the mixer and the device playing it.</summary>
/// <remarks>
/// Started, it is processing until the output's next pump, which measures what the device holds queued; it ends
/// in error when the device has failed. Main thread only.
/// </remarks>
public static class LatencyEstimator
{
    public static void Start()
    {
        var context = AudioContext.Current;
        context.EstimatorStatus = LatencyEstimatorStatus.Processing;
    }

    public static LatencyEstimatorInfo GetCurrentInfo()
    {
        var context = AudioContext.Current;
        return new LatencyEstimatorInfo(context.EstimatorStatus, context.EstimatorStatus == LatencyEstimatorStatus.Done ? context.EstimatedLatency : 0);
    }

    /// <summary>Ends the estimator; its status reads stop until it is started again.</summary>
    public static void Stop() => AudioContext.Current.EstimatorStatus = LatencyEstimatorStatus.Stop;
}
