/*
 * Checks voice-motions created from the tables by id and ones built by hand, with their patterns,
 * lip-sync overrides, end delays and approach flag. Creation reads the voice-motion and builds its
 * patterns straight away, so a missing row fails there. The approach flag is looked up on first
 * use and then remembered. Tests open the tables themselves because several replace some of them,
 * and one opens them twice.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;

using static Game.Tests.Idol.Records.IdolRecordTables;

namespace Game.Tests.Idol.Records;

/// <summary>Voice-motions built from the builder's voice-motion tables: times, mouth sizes, lip-sync overrides, end delays and the approach test.</summary>
public sealed class VoiceMotionTests : ClientStateTest
{
    private const string Birthday = "vm_belrin_birthday";

    private readonly IdolRecordTables _tables;

    public VoiceMotionTests()
    {
        _tables = new IdolRecordTables(Db);
    }

    [Fact]
    public void TheBirthdayLinePlaysTalkThenSingWithItsVoiceOverride()
    {
        _tables.Open();

        var line = VoiceMotion.WendrelCreate(Birthday);

        Assert.Equal((Birthday, IdolSample.OverriddenVoicePath, 0.05f, 0.81f), (line.Id, line.Path, line.Time, line.LipSizeRatio));
        // A pattern's time is its start within the line in seconds, so talk begins at 0 and sing
        // 1.5 seconds later.
        Assert.Equal([("mp_belrin_talk", 0f), ("mp_belrin_sing", 1.5f)], line.VoiceMotionPatterns.Select(pattern => (pattern.Id, pattern.Time)));
        Assert.Equal(3, line.VoiceMotionPatterns[1].MotionPattern.Motions.Count);
        Assert.Equal((0.08f, 0.02f, 0.6f), (line.OverrideParam!.SilenceThreshold, line.OverrideParam.SamplingThreshold, line.OverrideParam.FullOpenAmplitudeLine));
        Assert.Equal(0, line.VoiceEndDelay);
        Assert.Null(VoiceMotion.WendrelCreate("vm_belrin_login").OverrideParam);
        Assert.Equal(500, VoiceMotion.WendrelCreate("vm_belrin_login").VoiceEndDelay);
    }

    [Fact]
    public void NullTimeAndRatioGiveZeroAndARatioOfOneHundredFiftyGivesOneAndAHalf()
    {
        _tables.Open();

        var silent = VoiceMotion.WendrelCreate(IdolSample.SilentVoiceMotionId);

        // The path stays null here, while the test below keeps an empty one; both stand for a line
        // without voice.
        Assert.Equal((0f, 0f, null), (silent.Time, silent.LipSizeRatio, silent.Path));
        Assert.Equal(1.5f, VoiceMotion.WendrelCreate(IdolSample.ApproachVoiceMotionId).LipSizeRatio);
    }

    [Fact]
    public void ALineWithoutVoiceNeverSeeksAnOverride()
    {
        // An override row under the empty path would match a voiceless line that looked.
        _tables.Open(
            Changed("m_voice_motion", row => (string)row[0]! == IdolSample.SilentVoiceMotionId ? [row[0], string.Empty, row[2], row[3]] : row),
            Changed("m_idol_lip_sync_param_override", row => [string.Empty, row[1], row[2], row[3]]));

        var silent = VoiceMotion.WendrelCreate(IdolSample.SilentVoiceMotionId);

        Assert.Equal(string.Empty, silent.Path);
        Assert.Null(silent.OverrideParam);
    }

    [Fact]
    public void TheApproachLineIsAnApproachAndItsTableIsReadOncePerVoiceMotion()
    {
        _tables.Open();
        var approach = VoiceMotion.WendrelCreate(IdolSample.ApproachVoiceMotionId);
        var again = VoiceMotion.WendrelCreate(IdolSample.ApproachVoiceMotionId);

        // This read fixes the answer for the first object. The second must stay unread until the
        // tables are swapped, or it would remember true and the last assertion would fail.
        Assert.True(approach.IsApproachVoiceMotion);
        Assert.False(VoiceMotion.WendrelCreate(Birthday).IsApproachVoiceMotion);
        Assert.False(new VoiceMotion("vm_none", 0, null, 100, null, []).IsApproachVoiceMotion);

        // Without approach rows only a voice-motion that has not read them yet sees none.
        _tables.Open(Emptied("m_approach_motion"));
        Assert.True(approach.IsApproachVoiceMotion);
        Assert.False(again.IsApproachVoiceMotion);
    }

    [Fact]
    public void ALineBuiltByHandTakesMillisecondsAndPerCentAndLooksUpItsEndDelay()
    {
        _tables.Open();
        var param = new LipSyncParam(0.1f, 0.2f, 0.3f);

        // 1500 milliseconds become 1.5 seconds and 120 per cent becomes 1.2. The end delay is not
        // an argument, so 500 can only come from the table row of vm_belrin_login.
        var line = new VoiceMotion("vm_belrin_login", 1500, "vox", 120, param, []);

        Assert.Equal((1.5f, 1.2f, 500), (line.Time, line.LipSizeRatio, line.VoiceEndDelay));
        Assert.Same(param, line.OverrideParam);
    }

    [Theory]
    [InlineData("vm_nobody", "m_voice_motion has no row with id vm_nobody.")]
    [InlineData("vm_broken", "m_motion_pattern has no row with id mp_nobody.")]
    public void AVoiceMotionOrPatternWithoutItsRowFailsNamingTheTableAndTheKey(string id, string message)
    {
        // The line vm_broken has its own row, but its one pattern names a motion pattern that has
        // none, so the failure comes from a level deeper than that of vm_nobody.
        _tables.Open(
            Appended("m_voice_motion", ["vm_broken", "vox", 0, 100]),
            Appended("m_voice_motion_pattern", ["vm_broken", "mp_nobody", 0]));

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => VoiceMotion.WendrelCreate(id)).Message);
    }
}
