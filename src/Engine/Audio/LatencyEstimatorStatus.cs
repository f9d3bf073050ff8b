/*
 * LatencyEstimator reports a latency only under Done, and 0 otherwise.
 */
namespace Engine.Audio;

public enum LatencyEstimatorStatus
{
    Stop,
    Processing,
    Done,
    Error,
}
