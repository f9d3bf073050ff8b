/*
 * Keeps one engine player per idol, plus one under the key "any", so the voices of different idols
 * can sound together and be measured apart. SetCue and Start take the idol key out of the cue name
 * and act on that idol's player alone, while settings, pause and stop go to every player through
 * ForAll. Lip sync asks by idol key and gets its level from the analyser attached to that player.
 * Both maps are filled in the constructor with the same keys and do not change afterwards.
 */
using Engine.Audio;
using Tolvane.DM;

namespace Tolvane;

/// <summary>The voice player: one audio-engine player and output analyser per idol, chosen by the voice cue's name.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolVoicePlayer : ISoundPlayer, IIdolVoiceOutput
{
    /// <summary>
    /// Sizes both the analysers and the shared buffer; GetSpectureLevel0 reads up to band 11, so
    /// this must stay at 12 or more.
    /// </summary>
    public static readonly int SpectrumBandNumber = 48;

    private const int StoredSampleCount = 4096;
    private const string UnknownIdol = "そんなアイドルはいないよ：{0}";

    private readonly Dictionary<string, AudioPlayer> _players = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FrequencyAnalyzer> _outputAnalyzers = new(StringComparer.Ordinal);

    // One buffer for every idol: each level query overwrites it.
    private readonly float[] _levels = new float[SpectrumBandNumber];

    public IdolVoicePlayer(bool enableAudioSyncedTimer)
    {
        // Add throws on a repeated key, so the name list must hold no duplicates and no "any" of
        // its own.
        foreach (var idol in SoundDM.GetIdolNameList().Append("any"))
        {
            var player = new AudioPlayer(enableAudioSyncedTimer);
            var analyzer = new FrequencyAnalyzer(SpectrumBandNumber, StoredSampleCount);
            analyzer.AttachPlayer(player);
            _players.Add(idol, player);
            _outputAnalyzers.Add(idol, analyzer);
        }
    }

    /// <summary>The idol key a voice cue's name carries; empty when it carries none.</summary>
    public static string GetIdolName(string cueName)
    {
        ArgumentNullException.ThrowIfNull(cueName);
        var parts = cueName.Split('_');
        // "vox_abc_01" gives "abc". The test looks at the start of the whole name, so
        // "fullvox_a_b_abc" fails it and is read below, where the key is the fourth part.
        if (cueName.StartsWith("vox", StringComparison.Ordinal) && parts.Length >= 2)
        {
            return parts[1];
        }

        // The length check comes before the index: "evevox_a_b" has only three parts and gives the
        // empty string.
        return (cueName.StartsWith("fullvox", StringComparison.Ordinal) || cueName.StartsWith("evevox", StringComparison.Ordinal)) && parts.Length >= 4
            ? parts[3]
            : string.Empty;
    }

    /// <exception cref="KeyNotFoundException">The key is not an idol's.</exception>
    public AudioPlayer GetIdolPlayer(string idolName) => Lookup(_players, idolName);

    /// <exception cref="KeyNotFoundException">The key is not an idol's.</exception>
    public FrequencyAnalyzer GetOutputAnalyzer(string idolName) => Lookup(_outputAnalyzers, idolName);

    /// <exception cref="KeyNotFoundException">The cue names no idol.</exception>
    public void SetCue(CueSheet? cueSheet, string cueName) => GetIdolPlayer(GetIdolName(cueName)).SetCue(cueSheet, cueName);

    /// <exception cref="KeyNotFoundException">The cue names no idol.</exception>
    public Playback Start(string cueName) => GetIdolPlayer(GetIdolName(cueName)).Start();

    public bool IsPlaying(string idolName) => GetIdolPlayer(idolName).Status == PlayerStatus.Playing;

    public bool IsPlayEnd(string idolName) => GetIdolPlayer(idolName).Status == PlayerStatus.PlayEnd;

    /// <summary>The idol's lip-sync level from the low bands of its output's spectrum.</summary>
    public float GetSpectureLevel0(string idolName)
    {
        // The buffer must be refilled first, because Mean reads the levels of whichever idol was
        // queried last. The weights add up to 1: means of 0.5 and 0.25 give 0.3 + 0.1 = 0.4. Band
        // 0 is left out.
        GetOutputAnalyzer(idolName).GetSpectrumLevels(_levels);
        return (0.6f * Mean(1, 5)) + (0.4f * Mean(6, 11));
    }

    public void Pause() => ForAll(static p => p.Pause());

    public void Stop(bool ignoreReleaseTime) => ForAll(p => p.Stop(ignoreReleaseTime));

    public void Resume(ResumeMode mode) => ForAll(p => p.Resume(mode));

    public void SetSoundRendererType(SoundRendererType type) => ForAll(p => p.SetSoundRendererType(type));

    public void AttachFader() => ForAll(static p => p.AttachFader());

    public void DetachFader() => ForAll(static p => p.DetachFader());

    public void SetFadeInTime(int ms) => ForAll(p => p.SetFadeInTime(ms));

    public void SetFadeOutTime(int ms) => ForAll(p => p.SetFadeOutTime(ms));

    public void SetLoop(bool loop) => ForAll(p => p.SetLoop(loop));

    public void SetVolume(float volume) => ForAll(p => p.SetVolume(volume));

    public void SetFirstBlockIndex(int blockIndex) => ForAll(p => p.SetFirstBlockIndex(blockIndex));

    /// <summary>
    /// UpdateAll follows at once so that sounding playbacks take the value too; the other setters
    /// leave that to a separate UpdateAll call.
    /// </summary>
    public void SetParamControl(string name, float value) => ForAll(p =>
    {
        p.SetParamControl(name, value);
        p.UpdateAll();
    });

    public void UpdateAll() => ForAll(static p => p.UpdateAll());

    public void SetStartTime(long startTimeMs) => ForAll(p => p.SetStartTime(startTimeMs));

    public bool IsPlaying() => _players.Values.Any(static p => p.Status == PlayerStatus.Playing);

    public bool IsPaused() => _players.Values.Any(static p => p.IsPaused);

    /// <summary>
    /// One finished idol is enough, so this can be true while another idol still plays.
    /// </summary>
    public bool IsPlayEnd() => _players.Values.Any(static p => p.Status == PlayerStatus.PlayEnd);

    /// <summary>Does nothing: the voices keep the settings the service gave them.</summary>
    public void ResetParameters()
    {
    }

    public void Dispose()
    {
        // The analysers go first, while the players they are attached to still exist.
        foreach (var analyzer in _outputAnalyzers.Values)
        {
            analyzer.Dispose();
        }

        ForAll(static p => p.Dispose());
    }

    /// <summary>
    /// Throws instead of returning null, so callers can use the result unchecked.
    /// </summary>
    private static T Lookup<T>(Dictionary<string, T> map, string idolName)
    {
        if (map.TryGetValue(idolName, out var value))
        {
            return value;
        }

        TnLogger.Assert(false, string.Format(System.Globalization.CultureInfo.InvariantCulture, UnknownIdol, idolName));
        throw new KeyNotFoundException(string.Format(System.Globalization.CultureInfo.InvariantCulture, UnknownIdol, idolName));
    }

    /// <summary>
    /// Both ends count: 1 to 5 is five bands, hence the + 1 in the divisor.
    /// </summary>
    private float Mean(int first, int last)
    {
        var sum = 0f;
        for (var band = first; band <= last; band++)
        {
            sum += _levels[band];
        }

        return sum / (last - first + 1);
    }

    private void ForAll(Action<AudioPlayer> action)
    {
        foreach (var player in _players.Values)
        {
            action(player);
        }
    }
}
