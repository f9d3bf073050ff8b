/*
 * Follows the links between the voice-motion tables on the sample idol content: from an idol to
 * its waiting line, from a line to its patterns, subtitle and end delay, and from an idol to its
 * approach motions. Each test loads the tables with Open and then reads through the static Get and
 * Select. A missing row comes back as null from Get and as an empty sequence from Select, and
 * several tests depend on that difference.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The voice-motion, pattern, subtitle, end-delay and approach tables with the tails their callers pass.</summary>
public sealed class VoiceMotionTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// Each entry unpacks an object array into the typed arguments of a Get. The pattern table
    /// takes its key from positions 0 and 2, so its array needs at least three values; a value of
    /// another type fails at the cast.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_voice_motion"] = new(key => VoiceMotionMaster.Get((string)key[0]!), VoiceMotionMaster.Select),
        ["m_voice_motion_pattern"] = new(key => VoiceMotionPatternMaster.Get((string)key[0]!, (int)key[2]!), VoiceMotionPatternMaster.Select),
        ["m_voice_motion_message"] = new(key => VoiceMotionMessageMaster.Get((string)key[0]!), VoiceMotionMessageMaster.Select),
        ["m_voice_end_delay"] = new(key => VoiceEndDelayMaster.Get((string)key[0]!), VoiceEndDelayMaster.Select),
        ["m_approach_motion"] = new(key => ApproachMotionMaster.Get((int)key[0]!), ApproachMotionMaster.Select),
    };

    [Fact]
    public void EveryIdolsWaitingLineIsAVoiceMotionWhosePatternsAreAllListed()
    {
        Open();

        Assert.All(IdolMaster.Select(string.Empty), idol =>
        {
            // If the waiting line had no row, reading Path on the next line would throw, so the
            // link is checked without an assertion of its own.
            var wait = VoiceMotionMaster.Get(idol.WaitingVoiceMotionId)!;
            Assert.StartsWith($"vox_{idol.ResourceIdName}_", wait.Path, StringComparison.Ordinal);
            Assert.NotNull(ApproachMotionMaster.Get(idol.Id));
        });
        // Goes through all pattern rows, not just those of the waiting lines, so one dangling
        // motion pattern id anywhere fails the test.
        Assert.All(VoiceMotionPatternMaster.Select(string.Empty), pattern => Assert.NotNull(MotionPatternMaster.Get(pattern.MotionPatternId)));
    }

    [Fact]
    public void TheSilentVoiceMotionHasNoVoiceLengthOrMouthSizeAndNoEndDelay()
    {
        Open();

        var silent = VoiceMotionMaster.Get(IdolSample.SilentVoiceMotionId)!;

        // The row exists but its three voice columns are null, unlike the end delay below, where
        // there is no row at all.
        Assert.Equal((null, null, null), (silent.Path, silent.TimeMs, silent.LipSizeRatio));
        Assert.Null(VoiceEndDelayMaster.Get(IdolSample.SilentVoiceMotionId));
        Assert.Equal(500, VoiceEndDelayMaster.Get("vm_belrin_login")!.DelayMs);
    }

    [Fact]
    public void ACueSharedByTwoVoiceMotionsFindsBothAndTheFirstCarriesTheSubtitle()
    {
        Open();

        // Two voice motions use one cue, so a search by path must return both; the first is the
        // one whose id leads to the subtitle.
        var shared = VoiceMotionMaster.Select("WHERE path = ?", "vox_belrin_1040001").ToList();
        var message = VoiceMotionMessageMaster.Select("WHERE voice_motion_id = ?", shared[0].Id).First().Message;

        Assert.Equal(["vm_belrin_login", IdolSample.RepeatedLoginVoiceMotionId], shared.Select(motion => motion.Id));
        Assert.Equal("おかえりなさい、プロデューサー", message);
        // The repeated line has a message row whose text is null, while the silent line has no
        // message row. Callers have to expect both.
        Assert.Null(VoiceMotionMessageMaster.Get(IdolSample.RepeatedLoginVoiceMotionId)!.Message);
        Assert.Null(VoiceMotionMessageMaster.Get(IdolSample.SilentVoiceMotionId));
        Assert.Empty(VoiceMotionMaster.Select("WHERE path = ?", "vox_no_such_cue"));
    }

    /// <summary>
    /// Expected pattern ids and start times. The birthday line has two, at 0 and 1500, and an
    /// unknown line gives an empty list.
    /// </summary>
    public static TheoryData<string, (string Pattern, int Time)[]> PatternsOfVoiceMotion => new()
    {
        { "vm_belrin_birthday", [("mp_belrin_talk", 0), ("mp_belrin_sing", 1500)] },
        { "vm_belrin_wait", [("mp_belrin_wait", 0)] },
        { "vm_liro_touch", [("mp_liro_talk", 0)] },
        { "vm_no_such_line", [] },
    };

    [Theory]
    [MemberData(nameof(PatternsOfVoiceMotion))]
    public void AVoiceMotionsPatternsArriveInTableOrder(string voiceMotion, (string Pattern, int Time)[] patterns)
    {
        Open();

        // The tail has no ORDER BY, so this comparison also fixes the order in which the rows
        // arrive.
        Assert.Equal(patterns, VoiceMotionPatternMaster.Select("WHERE voice_motion_id = ?", voiceMotion).Select(row => (row.MotionPatternId, row.TimeMs)));
    }

    [Fact]
    public void EveryIdolApproachesAndGoesBack()
    {
        Open();

        var rows = ApproachMotionMaster.Select(string.Empty).ToList();

        // The ids must run from 1 to IdolCount without a gap or a repeat, in ascending order.
        Assert.Equal(Enumerable.Range(1, StarterFacts.IdolCount), rows.Select(row => row.IdolId));
        Assert.Equal(("motion/body_belrin_approach_forward", "motion/body_belrin_approach_back"), (rows[0].ForwardMotionPath, rows[0].BackMotionPath));
        Assert.Null(ApproachMotionMaster.Get(StarterFacts.IdolCount + 1));
    }
}
