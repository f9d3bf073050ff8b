/*
 * Checks the demo timelines from two sides: the bundles DemoTimelines.Write puts on disk must
 * decode to the authored commands, and DemoTimelines.Validate must throw for timelines it cannot
 * accept. The first test goes through real files in a temporary folder, which xUnit's one instance
 * per test case keeps apart and Dispose deletes. The refusal tests build timelines in memory and
 * match fragments of the exception message, so the wording in Validate and the fragments here have
 * to change together.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Tolvane.View.LivePerformance;

namespace ContentBuilder.Tests.Packs;

/// <summary>The demo songs' effect timelines: written where their lives read them, every kind used, refused when the stage could not play them.</summary>
public sealed class DemoTimelinesTests : IDisposable
{
    private readonly string _source = Directory.CreateTempSubdirectory("demo-timelines-").FullName;

    public void Dispose() => Directory.Delete(_source, true);

    [Fact]
    public void EachSongsTimelineIsABundleOfItsAuthoredTextAtThePathItsLiveReadsAndTogetherTheyUseEveryKind()
    {
        DemoTimelines.Write(_source);

        // Kinds are gathered over all songs, since one song need not use them all. A new
        // EffectCommandType member fails the comparison below until some song's timeline uses it.
        var kinds = new HashSet<EffectCommandType>();
        foreach (var song in SampleSong.All)
        {
            var path = LiveSample.PlayedTimelinePath(song);
            // The file name carries ".bundle", but the asset inside the bundle is named by the
            // bare path.
            var bundle = AssetBundle.Open(File.ReadAllBytes(Path.Combine(_source, path + ".bundle")));
            var timeline = EffectTimelineFormat.Decode(bundle.LoadAsset<TextAsset>(path)!.Text);
            bundle.Unload(true);

            Assert.Equal(DemoTimelines.Of(song).CommandModels.Count, timeline.Commands.Count);
            kinds.UnionWith(timeline.CommandModels.Select(model => model.Type));
        }

        Assert.Equal(Enum.GetValues<EffectCommandType>().ToHashSet(), kinds);
        // Literal paths pin the naming and the order of SampleSong.All together.
        Assert.Equal(["live/timeline_1001", "live/timeline_1002", "live/timeline_0003"], SampleSong.All.Select(LiveSample.PlayedTimelinePath));
    }

    /// <summary>
    /// Every row puts its command at 500 ms, the time the test looks for. The last row gives six
    /// parameters so that the refusal is about laser number 9 on an emitter with 8 lasers, not
    /// about a wrong count of emitters.
    /// </summary>
    public static TheoryData<string, EffectCommandModel> Unplayable => new()
    {
        {
            "the PAR pattern Three does not take 2 colours",
            new() { Type = EffectCommandType.PARLight, PARLightEffectCommandModel = new() { Time = 500, Pattern = PARLightColorPattern.Three, Colors = [Color.White, Color.White] } }
        },
        {
            "the Top spot rig has 6 beams",
            new() { Type = EffectCommandType.SpotLightRandom, SpotLightRandomEffectCommandModel = new() { Time = 500, Category = SpotLightCategory.Top, Parameter = new() { SeparateParameters = [new()] } } }
        },
        {
            "the Stage laser rig has 7 emitters",
            new() { Type = EffectCommandType.LaserLightRoundTrip, LaserLightRoundTripEffectCommandModel = new() { Time = 500, Category = LaserLightCategory.Stage, Parameter = new() { SeparateParameters = [new()] } } }
        },
        {
            "an emitter of the Top laser rig has 8 lasers",
            new() { Type = EffectCommandType.LaserLightRandom, LaserLightRandomEffectCommandModel = new() { Time = 500, Category = LaserLightCategory.Top, Parameter = new() { SeparateParameters = [.. Enumerable.Repeat(new SeparateLaserLightRandomParameter { MaxNumber = 9 }, 6)] } } }
        },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void ACommandTheStageCouldNotPlayIsRefusedWithItsTime(string fault, EffectCommandModel model)
    {
        var song = SampleSong.All[0];
        var timeline = new EffectTimeline { CommandModels = [.. DemoTimelines.Of(song).CommandModels, model] };

        var refused = Assert.Throws<InvalidOperationException>(() => DemoTimelines.Validate("live/timeline_test", song, timeline));

        Assert.Contains("at 500 ms: " + fault, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ACommandPastTheEndOfTheSongOrOfNoKnownKindIsRefused()
    {
        var song = SampleSong.All[0];
        // The song's end is exclusive: for a 60-second song a command at 60000 ms is already
        // refused.
        var late = new EffectTimeline { CommandModels = [new() { Type = EffectCommandType.Log, LogEffectCommandModel = new() { Time = song.Seconds * 1000 } }] };
        var unknown = new EffectTimeline { CommandModels = [new() { Type = (EffectCommandType)99 }] };

        Assert.Contains("outside the song", Assert.Throws<InvalidOperationException>(() => DemoTimelines.Validate("late", song, late)).Message, StringComparison.Ordinal);
        Assert.Contains("cannot read back", Assert.Throws<InvalidOperationException>(() => DemoTimelines.Validate("unknown", song, unknown)).Message, StringComparison.Ordinal);
    }
}
