using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One voice line of an idol with the motion patterns played with it.</summary>
public sealed class VoiceMotion
{
    private const float TableScale = 10000f;

    private HashSet<string>? _approachMotionSet;

    /// <exception cref="InvalidDataException">The voice-motion or one of its patterns has no row.</exception>
    private VoiceMotion(string id)
    {
        var row = VoiceMotionMaster.Get(id) ?? throw MissingRow.Of("m_voice_motion", "id", id);
        Id = row.Id;
        Time = (row.TimeMs ?? 0) / 1000f;
        Path = row.Path;
        LipSizeRatio = (row.LipSizeRatio ?? 0) / 100f;
        if (!string.IsNullOrEmpty(Path) && IdolLipSyncParamOverrideMaster.Get(Path) is { } lipSync)
        {
            OverrideParam = new LipSyncParam(lipSync.SlienceThreshold / TableScale, lipSync.SamplingThreshold / TableScale, lipSync.FullOpenAmplitudeLine / TableScale);
        }

        VoiceMotionPatterns = [.. VoiceMotionPatternMaster.Select("WHERE voice_motion_id = ?", id).Select(static pattern => new VoiceMotionPattern(pattern))];
        VoiceEndDelay = EndDelayOf(id);
    }

    /// <summary>A voice-motion the table does not hold, its time in milliseconds and its mouth size in per cent.</summary>
    public VoiceMotion(string id, float time, string? path, int lipSizeRatio, LipSyncParam? overrideParam, VoiceMotionPattern[] patterns)
    {
        Id = id;
        Time = time / 1000f;
        Path = path;
        LipSizeRatio = lipSizeRatio / 100f;
        OverrideParam = overrideParam;
        VoiceMotionPatterns = patterns;
        VoiceEndDelay = EndDelayOf(id);
    }

    public string Id { get; set; }

    /// <summary>Seconds on the timeline at which the voice starts.</summary>
    public float Time { get; set; }

    /// <summary>The voice; null or empty when the line has none.</summary>
    public string? Path { get; set; }

    /// <summary>The factor on the mouth's full and half opening while this voice plays.</summary>
    public float LipSizeRatio { get; set; }

    /// <summary>The thresholds that replace the idol's for this voice; null when it has none.</summary>
    public LipSyncParam? OverrideParam { get; set; }

    public VoiceMotionPattern[] VoiceMotionPatterns { get; set; }

    /// <summary>Milliseconds after the sound's end until the voice counts as ended.</summary>
    public int VoiceEndDelay { get; set; }

    /// <summary>Whether any clip moves the idol to or from the near position; the approach table is read once per voice-motion.</summary>
    public bool IsApproachVoiceMotion
    {
        get
        {
            _approachMotionSet ??= [.. ApproachMotionMaster.Select(string.Empty).SelectMany(static row => new[] { row.ForwardMotionPath, row.BackMotionPath })];
            return VoiceMotionPatterns.Any(pattern => pattern.MotionPattern.Motions.Any(motion => _approachMotionSet.Contains(motion.Path)));
        }
    }

    /// <summary>Builds the voice-motion of the id from the tables.</summary>
    /// <exception cref="InvalidDataException">The voice-motion or one of its patterns has no row.</exception>
    public static VoiceMotion WendrelCreate(string id) => new(id);

    private static int EndDelayOf(string id) => VoiceEndDelayMaster.Get(id)?.DelayMs ?? 0;
}
