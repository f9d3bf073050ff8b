/*
 * Builds one effect timeline per sample song from code and writes each as a text bundle that the
 * live loads. Write is the entry point: it has Of author the timelines in memory, checks through
 * ValidateKinds that together they use every command kind, then validates and saves them one at a
 * time. Of places commands by multiplying the song's beat length, wraps each through Model, and
 * takes sweep lists from the four parameter helpers, which size them by the rig's emitter count.
 * Validate sends a timeline through the same format the live reads, so its checks in Fault run on
 * the decoded commands and not on the authored models.
 */
using Engine;
using Engine.Bundles;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.Packs;

/// <summary>
/// The effect timelines of the demo songs, laid on each song's beat grid: glow sticks, backdrop colours, PAR patterns,
/// spot and laser presets and sweeps, the sparkle effect, the monitor movie and the closing fade-outs. Together
/// they use every command kind; the builder refuses one the stage could not play.
/// </summary>
public static class DemoTimelines
{
    /// <summary>
    /// Beats between two neighbouring entries of the wide PAR patterns in Of. With five patterns
    /// from beat 26 the last one starts at beat 34; a larger step moves that start later, and it
    /// must still fall inside the shortest song.
    /// </summary>
    private const int PlayedPatternBeats = 2;

    /// <summary>
    /// Of hands all of these colours to the pattern Seven as they are, so the number of entries
    /// matters: adding or removing one changes the count that Validate checks against that pattern.
    /// </summary>
    private static readonly Color[] Palette =
    [
        new(1f, 0.36f, 0.6f), new(0.3f, 0.6f, 1f), new(1f, 0.82f, 0.25f), new(0.6f, 0.4f, 1f),
        new(0.3f, 0.9f, 0.6f), new(1f, 0.5f, 0.2f), new(0.35f, 0.9f, 0.95f),
    ];

    /// <summary>Writes each song's timeline, as a bundle of its authored text, at the path its live plays it from.</summary>
    /// <exception cref="InvalidOperationException">A timeline the stage could not play; the message names it and the command's time.</exception>
    public static void Write(string sourceDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(sourceDir);
        // The list is built in full here, so Of runs once per song and the timelines checked for
        // their kinds are the same objects that are validated and written below.
        var timelines = SampleSong.All.Select(song => (Song: song, Path: LiveSample.PlayedTimelinePath(song), Timeline: Of(song))).ToList();
        // Runs over all songs before the first file is written, so a missing command kind leaves
        // the directory untouched.
        ValidateKinds(timelines.Select(entry => entry.Timeline));
        foreach (var (song, path, timeline) in timelines)
        {
            // Checked just before its own file is written: when a later song is refused, the
            // bundles of the songs before it are already on disk.
            Validate(path, song, timeline);
            // The song's path serves twice: with the extension as the file's place below the
            // directory, and without it as the name of the text inside the bundle.
            var file = Path.Combine(sourceDir, path + ".bundle");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, new AssetBundleWriter().AddText(path, EffectTimelineFormat.Encode(timeline)).ToArray());
        }
    }

    /// <summary>The authored timeline of <paramref name="song"/>.</summary>
    public static EffectTimeline Of(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        var beat = song.BeatMilliseconds;
        // Turns the palette by the song's id, so that neighbouring songs open in different
        // colours. Id 3 gives the palette's entries 3, 4, 5, 6, 0, 1, 2, and id 10 gives the same
        // order again, as there are seven. The id must not be negative, or the index would be too.
        var colours = Enumerable.Range(0, Palette.Length).Select(i => Palette[(i + song.Id) % Palette.Length]).ToArray();
        // Four seconds before the end, in milliseconds: a song of 90 s closes at 86000. A song
        // shorter than four seconds would give a negative time, which Validate refuses.
        var closing = (song.Seconds * 1000) - 4000;
        // Times are in milliseconds, and a model that sets none keeps its type's default. Each
        // spot or laser category started here by a preset or a sweep also has a stop command at
        // the closing time, so a category added above needs its own stop below. The list is not in
        // order of time: the wide patterns are appended after the closing commands although they
        // start at fixed beats.
        var models = new List<EffectCommandModel>
        {
            Model(new LogEffectCommandModel { VerboseName = "opening", Tag = "demo", Message = song.Title }),
            Model(new CyalumePresetEffectCommandModel { VerboseName = "sticks", Motion = CyalumePresetMotion.DuringLiveNormal, BeatPerMotion = 2 }),
            Model(new BGColorEffectCommandModel { VerboseName = "backdrop", BgColor = colours[0], FadeTime = 1f }),
            Model(new PARLightEffectCommandModel { VerboseName = "wash", Pattern = PARLightColorPattern.One, Colors = [colours[0]], FadeTime = 0.5f }),
            Model(new SpotLightPresetEffectCommandModel { VerboseName = "stage spots", Category = SpotLightCategory.Stage, TriggerName = LightRigFamily.SpotSwingTrigger, Color = Color.White }),
            Model(new SpotLightPresetEffectCommandModel { VerboseName = "top spots", Category = SpotLightCategory.Top, TriggerName = LightRigFamily.SpotPulseTrigger, Color = Color.White }),
            Model(new LaserLightPresetEffectCommandModel { VerboseName = "top lasers", Category = LaserLightCategory.Top, TriggerName = LightRigFamily.LaserFanTrigger }),
            Model(new SpotLightRandomEffectCommandModel { VerboseName = "top sweep", Time = 8 * beat, Category = SpotLightCategory.Top, Parameter = SpotRandom(SpotLightCategory.Top, colours) }),
            Model(new LaserLightRandomEffectCommandModel { VerboseName = "stage lasers", Time = 8 * beat, Category = LaserLightCategory.Stage, Parameter = LaserRandom(LaserLightCategory.Stage, colours) }),
            Model(new PARLightEffectCommandModel { VerboseName = "pairs", Time = 8 * beat, Pattern = PARLightColorPattern.Two, Colors = [colours[0], colours[1]], FadeTime = 0.3f }),
            Model(new BGColorEffectCommandModel { VerboseName = "chorus", Time = 16 * beat, BgColor = colours[1] }),
            Model(new PARLightEffectCommandModel { VerboseName = "rainbow", Time = 16 * beat, Pattern = PARLightColorPattern.Seven, Colors = colours, FadeTime = 0.5f }),
            Model(new SpotLightRoundTripEffectCommandModel { VerboseName = "side swing", Time = 16 * beat, Category = SpotLightCategory.SideIn, Parameter = SpotRoundTrip(SpotLightCategory.SideIn, colours) }),
            Model(new LaserLightRoundTripEffectCommandModel { VerboseName = "top scan", Time = 16 * beat, Category = LaserLightCategory.Top, Parameter = LaserRoundTrip(LaserLightCategory.Top, colours) }),
            Model(new SimpleEffectCommandModel { VerboseName = "sparkle", Time = 16 * beat, EffectPrefabId = BackdropFamily.SparkleId, ExecuteTriggerName = BackdropFamily.SparkleOnTrigger, StopTriggerName = BackdropFamily.SparkleOffTrigger }),
            Model(new SimpleEffectCommandModel { VerboseName = "sparkle out", Time = 22 * beat, EffectPrefabId = BackdropFamily.SparkleId, ExecuteTriggerName = BackdropFamily.SparkleOffTrigger, StopTriggerName = BackdropFamily.SparkleOffTrigger }),
            Model(new PARLightPresetEffectCommandModel { VerboseName = "from the middle", Time = 24 * beat, Pattern = PARLightPresetPattern.InToOutSymmetryOnWhite }),
            Model(new MonitorMovieEffectCommandModel { VerboseName = "movie", Time = 24 * beat, CommandType = MonitorMovieCommandType.Play, MonitorId = MonitorId.CenterBack, PlayMovieName = LiveSample.DemoMovieName, FadeTime = 0.5f }),
            Model(new MonitorMovieEffectCommandModel { VerboseName = "movie off", Time = 32 * beat, CommandType = MonitorMovieCommandType.Stop, MonitorId = MonitorId.CenterBack }),
            Model(new SpotLightRandomEffectCommandModel { VerboseName = "mirrored stage", Time = 32 * beat, Category = SpotLightCategory.Stage, Parameter = SpotRandom(SpotLightCategory.Stage, colours) with { PerfectMirror = true } }),
            Model(new LaserLightRandomEffectCommandModel { VerboseName = "top lasers", Time = 32 * beat, Category = LaserLightCategory.Top, Parameter = LaserRandom(LaserLightCategory.Top, colours) }),
            Model(new SpotLightStopEffectCommandModel { VerboseName = "spots out", Time = closing, Category = SpotLightCategory.Stage, FadeOutTime = 1.5f }),
            Model(new SpotLightStopEffectCommandModel { VerboseName = "spots out", Time = closing, Category = SpotLightCategory.Top, FadeOutTime = 1.5f }),
            Model(new SpotLightStopEffectCommandModel { VerboseName = "spots out", Time = closing, Category = SpotLightCategory.SideIn, FadeOutTime = 1.5f }),
            Model(new LaserLightStopEffectCommandModel { VerboseName = "lasers out", Time = closing, Category = LaserLightCategory.Stage, FadeOutTime = 1f }),
            Model(new LaserLightStopEffectCommandModel { VerboseName = "lasers out", Time = closing, Category = LaserLightCategory.Top, FadeOutTime = 1f }),
            Model(new BGColorEffectCommandModel { VerboseName = "backdrop down", Time = closing, BgColor = colours[0] * new Color(0.4f, 0.4f, 0.4f, 1f), FadeTime = 2f }),
        };

        // The wider patterns in turn, two beats apart, after the monitor movie starts.
        PARLightColorPattern[] wide = [PARLightColorPattern.Three, PARLightColorPattern.Four, PARLightColorPattern.Five, PARLightColorPattern.Six, PARLightColorPattern.Fourteen];
        // The starts are beats 26, 28, 30, 32 and 34, the first of them two beats after the
        // movie's. Every second pattern, here Four and Six, sets DisableFlash.
        for (var i = 0; i < wide.Length; i++)
        {
            // The list must have as many colours as the pattern takes, or Validate refuses the
            // command. A count above seven goes round the song's colours again: entry 7 takes
            // colour 0, entry 8 colour 1.
            var count = PARLightManager.ColorCounts[wide[i]];
            models.Add(Model(new PARLightEffectCommandModel
            {
                VerboseName = "pattern " + wide[i],
                Time = (26 + (i * PlayedPatternBeats)) * beat,
                Pattern = wide[i],
                Colors = [.. Enumerable.Range(0, count).Select(k => colours[k % colours.Length])],
                FadeTime = 0.25f,
                DisableFlash = i % 2 == 1,
            }));
        }

        return new EffectTimeline { CommandModels = models };
    }

    /// <summary>Refuses a timeline the stage could not play: a command the live cannot read back, a sweep list that does not give one entry per light of its rig, more lasers than a rig has, a colour list its PAR pattern does not take, or a time outside the song.</summary>
    /// <exception cref="InvalidOperationException">The first such command, by its time.</exception>
    public static void Validate(string path, SampleSong song, EffectTimeline timeline)
    {
        ArgumentNullException.ThrowIfNull(song);
        ArgumentNullException.ThrowIfNull(timeline);
        // Encoding and decoding again shows what the live will get from the file, so the checks
        // below see the values as they are read back.
        var decoded = EffectTimelineFormat.Decode(EffectTimelineFormat.Encode(timeline));
        // A command lost on the way shows up only as a lower count, so the message can name the
        // timeline but not the command.
        if (decoded.Commands.Count != timeline.CommandModels.Count)
        {
            throw new InvalidOperationException($"The timeline {path} holds a command the live cannot read back.");
        }

        foreach (var command in decoded.Commands)
        {
            // Null means that nothing is wrong with the command. This check comes before the one
            // on the time, so a command with both faults is reported for its content.
            if (Fault(command) is { } fault)
            {
                throw new InvalidOperationException($"The timeline {path} cannot be played at {command.Time} ms: {fault}.");
            }

            // The end is exclusive: in a song of 90 s a command at 89999 ms passes and one at
            // 90000 ms is refused.
            if (command.Time < 0 || command.Time >= song.Seconds * 1000)
            {
                throw new InvalidOperationException($"The timeline {path} has a command at {command.Time} ms, outside the song's {song.Seconds} s.");
            }
        }
    }

    /// <summary>
    /// Takes the timelines together, so a kind needs to appear in just one song. With no songs at
    /// all, every kind counts as missing and this throws.
    /// </summary>
    private static void ValidateKinds(IEnumerable<EffectTimeline> timelines)
    {
        // Starts from the enum's values, so a new member of EffectCommandType stops the build of
        // the demo content until Of uses it. The kinds are read from the Type that Model sets.
        var missing = Enum.GetValues<EffectCommandType>().Except(timelines.SelectMany(timeline => timeline.CommandModels).Select(model => model.Type)).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("The demo timelines use no command of the kinds " + string.Join(", ", missing) + ".");
        }
    }

    /// <summary>
    /// Returns the end of Validate's message, or null for a command that can be played. The spot
    /// and PAR arms match only when their count is wrong, so correct ones fall through to the last
    /// arm; the laser arms match regardless, because LaserFault makes two checks and returns null
    /// itself. Kinds without a list to count, such as presets and stops, also end at the last arm.
    /// </summary>
    private static string? Fault(BaseEffectCommand command) => command switch
    {
        SpotLightRandomEffectCommand c when !SpotLightManager.ValidateParameterArrayLength(c.Category, c.Parameter.SeparateParameters.Count) => SpotFault(c.Category),
        SpotLightRoundTripEffectCommand c when !SpotLightManager.ValidateParameterArrayLength(c.Category, c.Parameter.SeparateParameters.Count) => SpotFault(c.Category),
        LaserLightRandomEffectCommand c => LaserFault(c.Category, c.Parameter.SeparateParameters),
        LaserLightRoundTripEffectCommand c => LaserFault(c.Category, c.Parameter.SeparateParameters),
        PARLightEffectCommand c when !PARLightManager.ValidateColorCount(c.Pattern, c.Colors.Count) => $"the PAR pattern {c.Pattern} does not take {c.Colors.Count} colours",
        _ => null,
    };

    /// <summary>
    /// Builds the message only; the guards in Fault have already found the count wrong.
    /// </summary>
    private static string SpotFault(SpotLightCategory category) => $"the {category} spot rig has {SpotLightManager.GetEmitterCount(category)} beams, one sweep entry each";

    /// <summary>
    /// Serves both laser sweeps, whose entries share a base type. The count of entries is checked
    /// first, then each entry's MaxNumber; a MaxNumber equal to LaserCountMax still passes.
    /// </summary>
    private static string? LaserFault(LaserLightCategory category, IReadOnlyList<SeparateLaserLightParameter> emitters) =>
        !LaserLightManager.ValidateParameterArrayLength(category, emitters.Count)
            ? $"the {category} laser rig has {LaserLightManager.GetEmitterCount(category)} emitters, one sweep entry each"
            : emitters.Any(emitter => emitter.MaxNumber > LightRigFamily.LaserCountMax)
                ? $"an emitter of the {category} laser rig has {LightRigFamily.LaserCountMax} lasers"
                : null;

    /// <summary>
    /// One entry per beam, since Validate refuses any other count. Entries 2, 5, 8 and so on take
    /// Color.Clear in place of a song colour. The offsets step by 6 and are zero at entry 3: entry
    /// 0 has -18 and entry 6 has 18.
    /// </summary>
    private static SpotLightRandomParameter SpotRandom(SpotLightCategory category, Color[] colours) => new()
    {
        SeparateParameters = [.. Enumerable.Range(0, SpotLightManager.GetEmitterCount(category)).Select(i => new SeparateSpotLightRandomParameter { Color = i % 3 == 2 ? Color.Clear : colours[i % colours.Length], AngleOffset = (i - 3) * 6f })],
        Speed = 40f,
        FadeInTime = 0.3f,
        AngleRange = 40f,
    };

    /// <summary>
    /// One entry per beam, with colours starting two further on than in SpotRandom: entry 0 takes
    /// colour 2 and entry 5 is back at colour 0. The offsets run one way from zero: 0, 4, 8.
    /// </summary>
    private static SpotLightRoundTripParameter SpotRoundTrip(SpotLightCategory category, Color[] colours) => new()
    {
        SeparateParameters = [.. Enumerable.Range(0, SpotLightManager.GetEmitterCount(category)).Select(i => new SeparateSpotLightRoundTripParameter { Color = colours[(i + 2) % colours.Length], IsInitializeOffset = true, AngleOffset = i * 4f })],
        Speed = 20f,
        FadeInTime = 0.5f,
        AngleRange = 40f,
    };

    /// <summary>
    /// One entry per emitter, each with two neighbouring colours; entry 6 pairs colour 6 with
    /// colour 0. The offsets are zero at entry 3, from -15 at entry 0. MaxNumber must stay within
    /// LaserCountMax, or LaserFault refuses the timeline.
    /// </summary>
    private static LaserLightRandomParameter LaserRandom(LaserLightCategory category, Color[] colours) => new()
    {
        SeparateParameters = [.. Enumerable.Range(0, LaserLightManager.GetEmitterCount(category)).Select(i => new SeparateLaserLightRandomParameter { ColorTable = [colours[i % colours.Length], colours[(i + 1) % colours.Length]], MaxNumber = 3, AngleOffset = (i - 3) * 5f })],
        Lifetime = 2f,
        Delay = 0.1f,
        Speed = 60f,
        BlinkSpeed = 0.25f,
        Angle = 50f,
        MotionMirror = true,
    };

    /// <summary>
    /// One entry per emitter with a single colour, three further on than the entry's number: entry
    /// 4 takes colour 0. Its MaxNumber of 4 is the highest used in these timelines, so
    /// LaserCountMax cannot go below 4 without this sweep being refused.
    /// </summary>
    private static LaserLightRoundTripParameter LaserRoundTrip(LaserLightCategory category, Color[] colours) => new()
    {
        SeparateParameters = [.. Enumerable.Range(0, LaserLightManager.GetEmitterCount(category)).Select(i => new SeparateLaserLightRoundTripParameter { ColorTable = [colours[(i + 3) % colours.Length]], MaxNumber = 4, AngleOffset = i * 3f })],
        Delay = 0.08f,
        Speed = 30f,
        BlinkSpeed = 0.5f,
        Angle = 40f,
        ColorMirror = true,
    };

    /// <summary>
    /// Wraps a command's model in the envelope the timeline stores, setting the Type and the one
    /// property that belongs to it together, so the two cannot disagree. The arm is chosen by the
    /// model's runtime type; a new kind needs an arm here before Of can use it, or the last arm
    /// throws.
    /// </summary>
    private static EffectCommandModel Model(BaseEffectCommandModel model) => model switch
    {
        LogEffectCommandModel m => new() { Type = EffectCommandType.Log, LogEffectCommandModel = m },
        SimpleEffectCommandModel m => new() { Type = EffectCommandType.Simple, SimpleEffectCommandModel = m },
        LaserLightPresetEffectCommandModel m => new() { Type = EffectCommandType.LaserLightPreset, LaserLightPresetEffectCommandModel = m },
        LaserLightRandomEffectCommandModel m => new() { Type = EffectCommandType.LaserLightRandom, LaserLightRandomEffectCommandModel = m },
        LaserLightRoundTripEffectCommandModel m => new() { Type = EffectCommandType.LaserLightRoundTrip, LaserLightRoundTripEffectCommandModel = m },
        LaserLightStopEffectCommandModel m => new() { Type = EffectCommandType.LaserLightStop, LaserLightStopEffectCommandModel = m },
        SpotLightPresetEffectCommandModel m => new() { Type = EffectCommandType.SpotLightPreset, SpotLightPresetEffectCommandModel = m },
        SpotLightRandomEffectCommandModel m => new() { Type = EffectCommandType.SpotLightRandom, SpotLightRandomEffectCommandModel = m },
        SpotLightRoundTripEffectCommandModel m => new() { Type = EffectCommandType.SpotLightRoundTrip, SpotLightRoundTripEffectCommandModel = m },
        SpotLightStopEffectCommandModel m => new() { Type = EffectCommandType.SpotLightStop, SpotLightStopEffectCommandModel = m },
        PARLightEffectCommandModel m => new() { Type = EffectCommandType.PARLight, PARLightEffectCommandModel = m },
        PARLightPresetEffectCommandModel m => new() { Type = EffectCommandType.PARLightPreset, PARLightPresetEffectCommandModel = m },
        BGColorEffectCommandModel m => new() { Type = EffectCommandType.BGColor, BGColorEffectCommandModel = m },
        CyalumePresetEffectCommandModel m => new() { Type = EffectCommandType.CyalumePreset, CyalumePresetEffectCommandModel = m },
        MonitorMovieEffectCommandModel m => new() { Type = EffectCommandType.MonitorMovie, MonitorMovieEffectCommandModel = m },
        _ => throw new ArgumentException("No command kind has the model " + model.GetType().Name, nameof(model)),
    };
}
