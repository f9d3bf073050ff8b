namespace Engine.Audio;

/// <summary>The estimator's status and, once done, the output latency in milliseconds.</summary>
public readonly record struct LatencyEstimatorInfo(LatencyEstimatorStatus Status, int EstimatedLatencyMilliseconds);
