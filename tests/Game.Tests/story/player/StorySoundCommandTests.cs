/*
 * Checks the story's "sound" script line from parsing to its effect on the sound service. Parse
 * turns a line into a command or null, and Run parses and executes lines one after the other.
 * Parsing has a lasting effect of its own: a "play" line registers its id in static state, and
 * later "stop" and "volume" lines are kept only if their id is known. FinishedScenario clears
 * those ids, so the order of lines matters within a test, and separate scripts use ids of their
 * own.
 */
using Engine;
using Game.Tests.Core.Sound;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;
using Tolvane.View.Story;
using static Game.Tests.Foundation.CrashReports;
using StorySound = Tolvane.View.Story.AdvCommandSound;

namespace Game.Tests.Story.Player;

/// <summary>The story's sound line over the sound service with the test sheets, on the virtual clock.</summary>
public sealed class StorySoundCommandTests : SoundTest
{
    private readonly AdvMainEngine _engine;

    /// <summary>
    /// The custom parser is static and must be set before the first line is parsed, since it makes
    /// the "sound" lines story commands. The engine is only handed to the commands when they
    /// execute, and no script is played on it.
    /// </summary>
    public StorySoundCommandTests()
    {
        AdvCommandParser.CustomParser = new AdvTolvaneCommandParser();
        AdvTolvaneSoundManager.Instance.IsCommandControllable = true;
        _engine = new SceneObject("Novel").AddComponent<AdvMainEngine>();
    }

    /// <summary>
    /// Each row has its own id, because registered ids outlive a single parse. In row a, "stop" and
    /// "volume" fail before the "play" line and pass after it, even after a "stop". In row b the
    /// "play" line is refused for its extra word, yet "stop TRUE" passes, so the id was registered
    /// all the same. "block" and "aisac" need no earlier "play".
    /// </summary>
    public static TheoryData<string[], bool[]> Scripts() => new()
    {
        { ["sound a stop", "sound a volume 0.5", "sound a play se_0001", "sound a stop", "sound a volume 0.5 1"], [false, false, true, true, true] },
        { ["sound b play se_0001 extra", "sound b stop TRUE", "sound b stop false", "sound b stop maybe"], [false, true, true, false] },
        { ["sound c play se_0001", "sound c volume loud", "sound c volume 0.5 soon", "sound c volume 0.5 1 2"], [true, false, false, false] },
        { ["sound d block 1", "sound d block one", "sound d block"], [true, false, false] },
        { ["sound e aisac Any 0.5", "sound e aisac Any 0.5 1", "sound e aisac Any much", "sound e aisac Any 0.5 soon", "sound e aisac Any"], [true, true, false, false, false] },
        { ["sound switch Tension 1", "sound switch Tension", "sound switch Tension high", "sound switch Tension 1 2"], [true, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void LinesAreCheckedInScriptOrderAgainstTheIdsPlayedBefore(string[] lines, bool[] kept) =>
        Assert.Equal(kept, lines.Select(line => Parse(line) is not null));

    [Fact]
    public void AVolumeFadeGoesFromTheCurrentVolumeToTheUsersVolumeTimesTheValue()
    {
        Run("sound m play " + SoundTestContent.Bgm, "sound m volume 0.5 1");
        var target = Service.GetDefaultVolume(SoundCategory.Music) * 0.5f;
        // Halfway through the 1 s fade the volume must lie between the target and the start. The
        // next full second takes it past the end, where it must match the target to four decimals.
        StepSeconds(0.5);
        Assert.InRange(Service.GetVolume(SoundCategory.Music), target, Service.GetDefaultVolume(SoundCategory.Music));

        StepSeconds(1);
        Assert.Equal(target, Service.GetVolume(SoundCategory.Music), 4);
    }

    [Fact]
    public void AVolumeFadeOfEffectsSetsTheStoryEffectsToo()
    {
        Run("sound se play " + SoundTestContent.Effect, "sound se volume 0.25");
        Host.StepFrames(2);

        var target = Service.GetDefaultVolume(SoundCategory.Se) * 0.25f;
        Assert.Equal((target, target), (Service.GetVolume(SoundCategory.Se), Service.GetVolume(SoundCategory.StorySe)));
    }

    [Theory]
    [InlineData("sound x play " + SoundTestContent.MissingEffect, "sound x block 1")]
    [InlineData("sound x play " + SoundTestContent.Effect + " later", "sound x block 1")]
    public void ABlockOfAPlaybackWithoutBlocksOrNeverPlayedIsLoggedAndChangesNothing(string play, string block)
    {
        var reports = StartCrashReports();

        // The second play line has an extra word, so it parses to null and Run skips it. The block
        // then meets an id without a playback, as it does after the missing sheet in the first
        // row.
        Run(play, block);

        // A missing sheet is reported by the sound service itself first.
        Assert.Equal("指定されたサウンドが存在しないか、指定された再生中のサウンドにブロックが存在しません : id x", CrashMessages(reports)[^1]);
    }

    [Fact]
    public void AStopOfAnIdWhosePlayNeverRanStopsNothing()
    {
        // Music is started directly on the service, outside any story id. Parsing the play line
        // for "y" registers the id with playback 0, and stopping that must leave the music
        // running.
        var playing = Service.Play(Cue(SoundTestContent.Bgm));
        Parse("sound y play " + SoundTestContent.Effect);
        Host.StepFrames(2);
        Assert.NotEqual(0u, playing);

        Run("sound y stop true");
        Host.StepFrames(2);

        Assert.Equal(0u, StorySound.PlaybackId("y"));
        Assert.True(Service.IsPlaying(playing));
    }

    [Fact]
    public void TheSoundServiceNeverHandsOutPlaybackZero()
    {
        // The commands use 0 for an id that has no playback, so a real playback numbered 0 could
        // not be told apart from it.
        var ids = Enumerable.Range(0, 20).Select(_ => Service.Play(Cue(SoundTestContent.Effect))).ToList();

        Assert.DoesNotContain(0u, ids);
    }

    [Theory]
    [InlineData(SoundTestContent.Bgm, true)]
    [InlineData(SoundTestContent.Effect, false)]
    public void CatchingUpPlaysOnlyMusic(string cue, bool plays)
    {
        var command = Assert.IsType<StorySound>(Parse("sound z play " + cue));

        // The call returns true for both cues; only the playback id shows whether a sound was
        // started, with 0 or null meaning none.
        Assert.True(command.ExecuteByComplement(_engine));

        Assert.Equal(plays, StorySound.PlaybackId("z") is not (0u or null));
    }

    [Fact]
    public void TheEndOfTheScenarioForgetsTheIdsAndSetsEverySwitchedVariableBackToZero()
    {
        Run("sound w play " + SoundTestContent.Effect, "sound switch Tension 0.7", "sound switch Calm -3");
        // The -3 given to Calm reads back as 0, so the value is held at the lower bound, while 0.7
        // is kept within the comparer's tolerance.
        Assert.Equal((0.7f, 0f), (AdvTolvaneSoundManager.GetGameVariable("Tension"), AdvTolvaneSoundManager.GetGameVariable("Calm")), new FloatPair());

        StorySound.FinishedScenario();

        Assert.Equal(0f, AdvTolvaneSoundManager.GetGameVariable("Tension"));
        Assert.False(StorySound.IsRegistered("w"));
        Assert.Null(Parse("sound w stop"));
    }

    /// <summary>
    /// Gives null both when the parser returns nothing and when it returns an error command, so
    /// callers need a single test.
    /// </summary>
    private static AdvCommandBase? Parse(string line) =>
        AdvCommandParser.CreateCommand(line, new AdvConstantValueManager()) is { Type: not CommandType.ErrorCommand } command ? command : null;

    /// <summary>
    /// Steps whole frames until the time has passed, so it can overshoot by up to a frame.
    /// </summary>
    private void StepSeconds(double seconds)
    {
        var start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < seconds)
        {
            Host.StepFrame();
        }
    }

    /// <summary>
    /// Parses each line just before executing it, and silently skips a line that does not parse.
    /// </summary>
    private void Run(params string[] lines)
    {
        foreach (var line in lines)
        {
            Parse(line)?.Execute(_engine);
        }
    }

    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 1e-4f && Math.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
