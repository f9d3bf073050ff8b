/*
 * Tests how an effect timeline is written as text, read back and turned into commands.
 * EffectTimelineFormat handles the text, and EffectTimeline.Commands gives the commands built from
 * CommandModels. EveryKind supplies models spaced 100 ms apart, so a command's position and time
 * identify each other. Failures are checked at two levels: one bad command is reported and dropped
 * while the others stay, but text without a command list throws. Tests that expect reports call
 * StartCrashReports before they create the timeline, so the messages are captured.
 */
using Engine;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>The authored form of an effect timeline and the commands built from it.</summary>
public sealed class EffectTimelineTests : CoreHostTest
{
    private const string InvalidCommand = "無効な演出コマンドが検出されました！！！: ";

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void EveryKindComesBackFromTheAuthoredFormAsItsCommandWithItsFields()
    {
        var timeline = EffectTimelineFormat.Decode(EffectTimelineFormat.Encode(new EffectTimeline { CommandModels = EveryKind() }));

        Assert.Equal(
            [
                EffectCommandType.Log, EffectCommandType.Simple, EffectCommandType.LaserLightPreset, EffectCommandType.LaserLightRandom,
                EffectCommandType.LaserLightRoundTrip, EffectCommandType.LaserLightStop, EffectCommandType.SpotLightPreset,
                EffectCommandType.SpotLightRandom, EffectCommandType.SpotLightRoundTrip, EffectCommandType.SpotLightStop,
                EffectCommandType.PARLight, EffectCommandType.PARLightPreset, EffectCommandType.BGColor,
                EffectCommandType.CyalumePreset, EffectCommandType.MonitorMovie,
            ],
            timeline.Commands.Cast<EffectCommand>().Select(command => command.Type));
        // Model i, counted from 0, has the time 100 × (i + 1), so 100 to 1500 in order shows that
        // no command was lost or moved. The indexes used below rest on the same order: 10 is the
        // PARLight at 1100 and 7 the SpotLightRandom at 800.
        Assert.Equal(Enumerable.Range(1, 15).Select(i => i * 100), timeline.Commands.Select(command => command.Time));
        var par = Assert.IsType<PARLightEffectCommand>(timeline.Commands[10]);
        // Fade times are authored in seconds and kept in whole milliseconds: 0.0015 s is 1.5 ms
        // and becomes 1, so the fraction is cut off rather than rounded up.
        Assert.Equal((PARLightColorPattern.Two, 1, true), (par.Pattern, par.FadeTimeInMsec, par.DisableFlash));
        Assert.Equal([Red, Color.Clear], par.Colors);
        var sweep = Assert.IsType<SpotLightRandomEffectCommand>(timeline.Commands[7]);
        Assert.Equal(6, sweep.Parameter.SeparateParameters.Count);
        // EveryKind does not set On, so this shows that a default of true survives encoding and
        // decoding.
        Assert.True(sweep.Parameter.SeparateParameters[0].On);
        // The path is a folder plus the authored EffectPrefabId, spark. The log command has an
        // empty path, and the monitor movie command has a path although its model names no prefab.
        Assert.Equal(("Effects/LivePerformance/Prefabs/spark", "fire"), (timeline.Commands[1].PrefabAssetPath, ((SimpleEffectCommand)timeline.Commands[1]).ExecuteTriggerName));
        Assert.Equal(string.Empty, timeline.Commands[0].PrefabAssetPath);
        Assert.Equal("Default/Prefabs/2DGUI/LivePerformance/Monitor/MonitorMovieManager", timeline.Commands[14].PrefabAssetPath);
        Assert.Equal(2500, Assert.IsType<LaserLightStopEffectCommand>(timeline.Commands[5]).FadeOutTimeInMsec);
    }

    [Fact]
    public void TheCommandsAreBuiltOnceAndKept()
    {
        var timeline = new EffectTimeline { CommandModels = [Log(0)] };

        // Anything a command remembers, such as the object it was set up on, would be lost if each
        // read of Commands built new ones.
        Assert.Same(timeline.Commands, timeline.Commands);
        Assert.Same(timeline.Commands[0], timeline.Commands[0]);
    }

    /// <summary>
    /// The two cases fail for different reasons. 99 is not a member of the enum, so its name is
    /// just the number. PARLight is a known kind, but the model in this test leaves
    /// PARLightEffectCommandModel unset, so there is nothing to build from.
    /// </summary>
    [Theory]
    [InlineData(99, "99")]
    [InlineData((int)EffectCommandType.PARLight, "PARLight")]
    public void AKindTheFactoryCannotBuildIsReportedByItsNameAndLeftOut(int type, string named)
    {
        var crashes = StartCrashReports();
        var timeline = new EffectTimeline { CommandModels = [Log(100), new EffectCommandModel { Type = (EffectCommandType)type }, Log(300)] };

        // Commands is read before the messages, so a report raised while the list is built is
        // already there. The times 100 and 300 show that the neighbours on both sides remain.
        Assert.Equal([100, 300], timeline.Commands.Select(command => command.Time));
        Assert.Equal([InvalidCommand + named], CrashMessages(crashes));
    }

    [Fact]
    public void ACommandThatDoesNotDecodeIsReportedAndTheRestOfTheTimelineStays()
    {
        var crashes = StartCrashReports();
        // Commands 0 and 3 are well formed. Command 1 gives a colour of three numbers, and command
        // 2 gives Time as text instead of a number.
        const string Text = """
            {"CommandModels":[
              {"Type":1,"LogEffectCommandModel":{"VerboseName":"a","Time":100}},
              {"Type":21,"PARLightEffectCommandModel":{"Time":200,"Pattern":10,"Colors":[[1,0,0]]}},
              {"Type":1,"LogEffectCommandModel":{"VerboseName":"c","Time":"late"}},
              {"Type":1,"LogEffectCommandModel":{"VerboseName":"d","Time":400}}
            ]}
            """;

        var timeline = EffectTimelineFormat.Decode(Text);

        Assert.Equal([100, 400], timeline.Commands.Select(command => command.Time));
        // The reports count commands from 0 and come in the order of the text. Only the start of
        // each message is compared, so the detail that follows may vary.
        Assert.Collection(
            CrashMessages(crashes),
            message => Assert.StartsWith("The effect timeline's command 1 does not decode", message, StringComparison.Ordinal),
            message => Assert.StartsWith("The effect timeline's command 2 does not decode", message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases go from the outside in: text that is not JSON, a root that is an array, an object
    /// without CommandModels, and CommandModels holding a number. Unlike a single bad command,
    /// these leave no list to keep.
    /// </summary>
    [Theory]
    [InlineData("not a timeline")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"CommandModels":3}""")]
    public void TextThatIsNoTimelineIsRefused(string text) =>
        Assert.Throws<InvalidDataException>(() => EffectTimelineFormat.Decode(text));

    [Fact]
    public void EachKindMapsToTheModelOfItsNameAndAnUnknownKindToNone()
    {
        // Walking the enum itself means that a newly added kind fails here until it is mapped to a
        // class named after it, as PARLight is to PARLightEffectCommandModel.
        foreach (var type in Enum.GetValues<EffectCommandType>())
        {
            Assert.Equal(type + "EffectCommandModel", EffectCommandModelMappings.GetModelClass(type).Name);
        }

        Assert.Throws<KeyNotFoundException>(() => EffectCommandModelMappings.GetModelClass((EffectCommandType)99));
    }

    private static EffectCommandModel Log(int time) => TimelineAsset.Log(time);

    /// <summary>
    /// The order and the times are part of the round-trip test, so a kind inserted here also
    /// changes its expected list, its range of times and its indexes. In each model, Type selects
    /// the kind and the property of the matching name carries its data.
    /// </summary>
    private static List<EffectCommandModel> EveryKind()
    {
        // Enumerable.Repeat puts the same parameter object in every slot, which is enough because
        // the models are only encoded. The 6 is the count that the round-trip test expects back.
        var spots = Enumerable.Repeat(new SeparateSpotLightRandomParameter { Color = Red, AngleOffset = 5f }, 6).ToList();
        var spotTrips = Enumerable.Repeat(new SeparateSpotLightRoundTripParameter { Color = Red }, 7).ToList();
        var lasers = Enumerable.Repeat(new SeparateLaserLightRandomParameter { ColorTable = [Red], MaxNumber = 2 }, 7).ToList();
        var laserTrips = Enumerable.Repeat(new SeparateLaserLightRoundTripParameter { ColorTable = [Red], MaxNumber = 1 }, 6).ToList();
        return
        [
            Log(100),
            new() { Type = EffectCommandType.Simple, SimpleEffectCommandModel = new() { Time = 200, EffectPrefabId = "spark", ExecuteTriggerName = "fire", StopTriggerName = "out" } },
            new() { Type = EffectCommandType.LaserLightPreset, LaserLightPresetEffectCommandModel = new() { Time = 300, Category = LaserLightCategory.Top, TriggerName = "on" } },
            new() { Type = EffectCommandType.LaserLightRandom, LaserLightRandomEffectCommandModel = new() { Time = 400, Category = LaserLightCategory.Stage, Parameter = new() { SeparateParameters = lasers, Speed = 30f } } },
            new() { Type = EffectCommandType.LaserLightRoundTrip, LaserLightRoundTripEffectCommandModel = new() { Time = 500, Category = LaserLightCategory.Top, Parameter = new() { SeparateParameters = laserTrips } } },
            new() { Type = EffectCommandType.LaserLightStop, LaserLightStopEffectCommandModel = new() { Time = 600, Category = LaserLightCategory.Stage, FadeOutTime = 2.5f } },
            new() { Type = EffectCommandType.SpotLightPreset, SpotLightPresetEffectCommandModel = new() { Time = 700, Category = SpotLightCategory.SideIn, TriggerName = "on", Color = Red } },
            new() { Type = EffectCommandType.SpotLightRandom, SpotLightRandomEffectCommandModel = new() { Time = 800, Category = SpotLightCategory.Top, Parameter = new() { SeparateParameters = spots } } },
            new() { Type = EffectCommandType.SpotLightRoundTrip, SpotLightRoundTripEffectCommandModel = new() { Time = 900, Category = SpotLightCategory.Stage, Parameter = new() { SeparateParameters = spotTrips } } },
            new() { Type = EffectCommandType.SpotLightStop, SpotLightStopEffectCommandModel = new() { Time = 1000, Category = SpotLightCategory.Top, FadeOutTime = 1f } },
            new() { Type = EffectCommandType.PARLight, PARLightEffectCommandModel = new() { Time = 1100, Pattern = PARLightColorPattern.Two, Colors = [Red, Color.Clear], FadeTime = 0.0015f, DisableFlash = true } },
            new() { Type = EffectCommandType.PARLightPreset, PARLightPresetEffectCommandModel = new() { Time = 1200, Pattern = PARLightPresetPattern.InToOutSymmetryOnWhite } },
            new() { Type = EffectCommandType.BGColor, BGColorEffectCommandModel = new() { Time = 1300, BgColor = Red, FadeTime = 0.5f } },
            new() { Type = EffectCommandType.CyalumePreset, CyalumePresetEffectCommandModel = new() { Time = 1400, Motion = CyalumePresetMotion.DuringLiveNormal, BeatPerMotion = 4 } },
            new() { Type = EffectCommandType.MonitorMovie, MonitorMovieEffectCommandModel = new() { Time = 1500, CommandType = MonitorMovieCommandType.Play, MonitorId = MonitorId.CenterBack, PlayMovieName = "intro", FadeTime = 1f } },
        ];
    }
}
