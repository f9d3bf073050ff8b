using System.Collections;
using Engine;
using Engine.Audio;
using Tolvane.DM.Dbapi;

namespace Tolvane;

public sealed partial class Sound
{
    private static readonly LoopValue<Func<int>> TimeCorrectionGiven = new(LoopScope.Application, static () => 0);

    /// <summary>The user's timing correction in ms, read on every playback time query; none given means no correction.</summary>
    /// <remarks>The start-up gives the live settings' correction; held outside the service, which a soft restart makes anew.</remarks>
    public static Func<int> TimeCorrectionSetting
    {
        get => TimeCorrectionGiven.Value;
        set => TimeCorrectionGiven.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool LatencyEstimationCompleted { get; set; }

    /// <summary>The estimated output latency in ms; 0 until the estimation completes.</summary>
    public int EstimatedLatency { get; set; }

    /// <summary>Whether the audio-synced time leaves the user's timing correction in.</summary>
    public bool IgnoreOffsetSetting { get; set; }

    /// <summary>The playback's time as heard, cut to 32 bits, less the timing correction; 0 for an untracked playback, never negative.</summary>
    public int GetTimeSyncedWithAudio(uint playbackId)
    {
        if (_playbackManager.GetPlayback(playbackId) is not { } playback)
        {
            return 0;
        }

        var correction = TimeCorrectionSetting();
        var time = unchecked((int)playback.GetTimeSyncedWithAudio());
        return Math.Max(unchecked(time - (IgnoreOffsetSetting ? 0 : correction)), 0);
    }

    /// <summary>The 64-bit form of <see cref="GetTimeSyncedWithAudio"/>.</summary>
    public long GetTimeSyncedWithAudioLong(uint playbackId)
    {
        if (_playbackManager.GetPlayback(playbackId) is not { } playback)
        {
            return 0;
        }

        long correction = TimeCorrectionSetting();
        return Math.Max(playback.GetTimeSyncedWithAudio() - (IgnoreOffsetSetting ? 0 : correction), 0);
    }

    /// <summary>The playback's plain time, cut to 32 bits, less the timing correction whatever <see cref="IgnoreOffsetSetting"/> says.</summary>
    public int GetTime(uint playbackId)
    {
        if (_playbackManager.GetPlayback(playbackId) is not { } playback)
        {
            return 0;
        }

        var correction = TimeCorrectionSetting();
        return Math.Max(unchecked((int)playback.GetTime() - correction), 0);
    }

    /// <summary>Starts measuring the output latency; <see cref="LatencyEstimationCompleted"/> turns true when it ends.</summary>
    public void StartLatencyEstimation()
    {
        LatencyEstimator.Start();
        StartRoutine(UpdateEstimationStatus());
    }

    private IEnumerator UpdateEstimationStatus()
    {
        while (LatencyEstimator.GetCurrentInfo().Status == LatencyEstimatorStatus.Processing)
        {
            yield return null;
        }

        var info = LatencyEstimator.GetCurrentInfo();
        LatencyEstimationCompleted = true;
        EstimatedLatency = info.Status == LatencyEstimatorStatus.Error ? Constant.NoteTimingDefaultLatency : info.EstimatedLatencyMilliseconds;
        LatencyEstimator.Stop();
    }
}
