namespace ContentBuilder.Master;

/// <summary>The voice-motions of the idol sample: each idol's lines with their patterns, subtitles and approach motions.</summary>
public static partial class IdolSample
{
    /// <summary>The voice-motion without voice, length or mouth size.</summary>
    public const string SilentVoiceMotionId = "vm_belrin_silent";

    /// <summary>The voice-motion that plays the first idol's login cue a second time.</summary>
    public const string RepeatedLoginVoiceMotionId = "vm_belrin_login_repeat";

    /// <summary>The voice-motion whose pattern walks the first idol up to the near position.</summary>
    public const string ApproachVoiceMotionId = "vm_belrin_approach";

    /// <summary>The voice whose lip-sync thresholds the sample overrides: the first idol's birthday line.</summary>
    public const string OverriddenVoicePath = "vox_belrin_1050001";

    /// <summary>The cue of the idol's waiting line, a breath under her mouth's silence line.</summary>
    public static string WaitCue(int idolId) => $"vox_{ResourceName(idolId)}_{WaitLineCue}";

    private const int WaitLineCue = 1010001;

    /// <summary>The lines every idol has, with the number of its cue; the waiting one is the one its idol row names.</summary>
    private static readonly (string Line, int Cue, string Message)[] Lines =
    [
        ("wait", WaitLineCue, "……"),
        ("idle", 1020001, "今日もいい天気ですね"),
        ("touch", 1030001, "きゃっ、びっくりした！"),
        ("login", 1040001, "おかえりなさい、プロデューサー"),
        ("birthday", 1050001, "お誕生日おめでとうございます！"),
        ("gift", 1060001, "プレゼント、ありがとうございます"),
    ];

    /// <summary>Every voice a voice-motion plays, with the idol who speaks it.</summary>
    public static IEnumerable<(int IdolId, string Cue)> VoiceMotionCues() =>
        VoiceMotionTables().First().Rows.Select(row => row[1] as string).OfType<string>().Distinct(StringComparer.Ordinal)
            .Select(cue => (IdolsById().First(pair => cue.StartsWith($"vox_{ResourceName(pair.Id)}_", StringComparison.Ordinal)).Id, cue));

    private static IEnumerable<(string Key, string Text)> VoiceMotionTexts() =>
        IdolsById().SelectMany(pair => Lines.Select(line => ($"vm_{ResourceName(pair.Id)}_{line.Line}", line.Message)));

    // A line's time is where its voice starts on the timeline, within the two seconds of its talking body.
    private static IEnumerable<MasterTable> VoiceMotionTables()
    {
        var first = ResourceName(1);
        yield return new("m_voice_motion", MotionSchema.VoiceMotion,
        [
            .. IdolsById().SelectMany(pair => Lines.Select(line => new object?[]
            {
                $"vm_{ResourceName(pair.Id)}_{line.Line}", $"vox_{ResourceName(pair.Id)}_{line.Cue}", 50 * pair.Id, 80 + pair.Id,
            })),
            [SilentVoiceMotionId, null, null, null],
            [RepeatedLoginVoiceMotionId, $"vox_{first}_1040001", 50, 81],
            [ApproachVoiceMotionId, $"vox_{first}_1030001", 150, 150],
        ]);

        // The birthday line sings after one and a half seconds of talking; the silent one stands still.
        yield return new("m_voice_motion_pattern", MotionSchema.VoiceMotionPattern,
        [
            .. IdolsById().SelectMany(pair => Lines.Select(line => new object?[]
            {
                $"vm_{ResourceName(pair.Id)}_{line.Line}", pair.Id == 1 && line.Line == "wait" ? $"mp_{first}_wait" : TalkPattern(pair.Id), 0,
            })),
            [$"vm_{first}_birthday", $"mp_{first}_sing", 1500],
            [SilentVoiceMotionId, $"mp_{first}_still", 0],
            [RepeatedLoginVoiceMotionId, TalkPattern(1), 0],
            [ApproachVoiceMotionId, $"mp_{first}_approach", 0],
        ]);

        // The repeated login line has a subtitle key without text.
        yield return new("m_voice_motion_message", MotionSchema.VoiceMotionMessage,
        [
            .. VoiceMotionTexts().Select(text => new object?[] { text.Key, Text(text.Key) }),
            [RepeatedLoginVoiceMotionId, Text(RepeatedLoginVoiceMotionId)],
        ]);
        yield return new("m_voice_end_delay", MotionSchema.VoiceEndDelay, [[$"vm_{first}_login", 500]]);
        yield return new("m_approach_motion", MotionSchema.ApproachMotion,
        [
            .. IdolsById().Select(pair => new object?[] { pair.Id, $"motion/body_{ResourceName(pair.Id)}_approach_forward", $"motion/body_{ResourceName(pair.Id)}_approach_back" }),
        ]);
    }
}
