/*
 * Checks the small value types of LiveLogicDM: the flags, order and wire conversion of NoteInfo,
 * the equality of NoteEffect, and the copy of the live constants. The note tests work on values
 * alone, while the constant tests fill a fresh m_constant_int table through OpenConstants before
 * they construct LiveMConstantInfo.
 */
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LiveLogicDMRecordsTests : MasterDbTest
{
    /// <summary>
    /// A note with both tail and slide set loses the two plain flags and reports IsLongTailSlide
    /// alone. IsLong means a head or a plain tail, so a sliding tail is long only if it is a head
    /// too, as in the last row.
    /// </summary>
    [Theory]
    // head, tail, slide -> IsLongTail, IsSlide, IsLongTailSlide, IsLong
    [InlineData(false, false, false, false, false, false, false)]
    [InlineData(true, false, false, false, false, false, true)]
    [InlineData(false, true, false, true, false, false, true)]
    [InlineData(false, false, true, false, true, false, false)]
    [InlineData(false, true, true, false, false, true, false)]
    [InlineData(true, true, true, false, false, true, true)]
    public void ATailThatSlidesIsOnlyALongTailSlide(bool head, bool tail, bool slide, bool isLongTail, bool isSlide, bool isLongTailSlide, bool isLong)
    {
        var note = Note(1000, head, tail, slide);

        Assert.Equal(
            (isLongTail, isSlide, isLongTailSlide, isLong, head),
            (note.IsLongTail, note.IsSlide, note.IsLongTailSlide, note.IsLong, note.IsLongHead));
    }

    /// <summary>
    /// The comparison is the difference of the tap times, so a result of 0 doesn't mean equal
    /// notes: the first pair differs in its head flag.
    /// </summary>
    [Fact]
    public void NotesCompareByTapTime()
    {
        Assert.Equal(0, Note(1000).CompareTo(Note(1000, head: true)));
        Assert.Equal(-500, Note(1000).CompareTo(Note(1500)));
        Assert.Equal(500, Note(1500).CompareTo(Note(1000)));
    }

    /// <summary>
    /// The later tap comes first on the wire and stays first, so Chart doesn't sort. The second
    /// note sends tail and slide together and comes out as a long-tail slide, with both plain flags
    /// false. Kinds left unset become Blank.
    /// </summary>
    [Fact]
    public void TheChartTakesEveryWireFieldInAnswerOrder()
    {
        Wendrel.Structure.NoteInfo[] wire =
        [
            new()
            {
                TapTime = 2000, TrackIndex = 4, LongDuration = 750, IsLongHead = true, IsSynchro = true,
                SlideNoteIconType = LiveSlideNoteIconType.HeadLeft, SkillNoteType = LiveSkillNoteType.ScoreUp, NoteEffect = LiveNoteEffect.Type3,
            },
            new() { TapTime = 1500, TrackIndex = 20, IsLongTail = true, IsSlide = true, SkillNoteType = LiveSkillNoteType.Recovery },
        ];

        var chart = NoteInfo.Chart(wire);

        Assert.Equal(
            [
                (2000, 4, 750, true, false, true, false, false, LiveSlideNoteIconType.HeadLeft, LiveSkillNoteType.ScoreUp, LiveNoteEffect.Type3),
                (1500, 20, 0, false, false, false, false, true, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Recovery, LiveNoteEffect.Blank),
            ],
            chart.Select(note => (note.TapTime, note.TrackIndex, note.LongDuration, note.IsLongHead, note.IsLongTail, note.IsSynchro, note.IsSlide,
                note.IsLongTailSlide, note.SlideNoteIconType, note.SkillNoteType, note.NoteEffect)));
    }

    /// <summary>
    /// The row id takes no part in equality or in the hash code. The path is compared with case, so
    /// "effects/Star" is another effect.
    /// </summary>
    [Fact]
    public void NoteEffectsOfTheSamePathAndCueAreEqualWhateverTheirRows()
    {
        var effect = new NoteEffect(new LiveNoteEffectMaster.Row(1, "effects/star", "se_live_001"));
        var sameFromAnotherRow = new NoteEffect(new LiveNoteEffectMaster.Row(2, "effects/star", "se_live_001"));

        Assert.Equal(effect, sameFromAnotherRow);
        Assert.Equal(effect.GetHashCode(), sameFromAnotherRow.GetHashCode());
        Assert.NotEqual(effect, new NoteEffect(new LiveNoteEffectMaster.Row(1, "effects/Star", "se_live_001")));
        Assert.NotEqual(effect, new NoteEffect(new LiveNoteEffectMaster.Row(1, "effects/star", "se_live_002")));
        Assert.Equal("se_live_001", effect.SE.CueName);
    }

    [Fact]
    public void LiveConstantsAreCopiedOnceFromTheMaster()
    {
        // Each key from 90 to 99 gets ten times its own number, so a value below shows which key
        // its property was read from: 960 came from key 96.
        OpenConstants(Enumerable.Range(90, 10).Select(key => (key, key * 10)).ToArray());

        var constants = new LiveMConstantInfo();
        // The new table holds key 96 alone, with another value. The instance built before must
        // still answer 960 and the rest, which proves that it doesn't go back to the database.
        OpenConstants((96, 1));

        Assert.Equal(
            (960, 970, 980, 900, 910, 930, 920, 940, 950, 990),
            (constants.LiveHPDisplayUpperBound, constants.LiveCutInVoiceDuration, constants.LivePreFullComboVoiceSkipOffset,
                constants.LiveSlideNoteThreshold, constants.LiveTapLagEnableCalc, constants.LiveCutInPattern, constants.LiveMaxScore,
                constants.LiveRecoveryLifeReducelessTime, constants.LiveRecoveryNoteQuantity, constants.LiveLongNoteHoldReleaseRecoverableTime));
    }

    [Fact]
    public void AMissingLiveConstantStopsTheCopy()
    {
        // Nine keys from 90 end at 98. Key 99 is missing, and the error has to name the constant
        // it belongs to.
        OpenConstants(Enumerable.Range(90, 9).Select(key => (key, key)).ToArray());

        var error = Assert.Throws<MissingConstantException>(() => new LiveMConstantInfo());

        Assert.Contains(nameof(ConstantInt.LiveLongNoteHoldReleaseRecoverableTime), error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Replaces the whole constant table, so a second call in one test leaves nothing of the first.
    /// The cache is cleared along with the database, or constants read earlier could outlive their
    /// table.
    /// </summary>
    private void OpenConstants(params (int Key, int Value)[] rows)
    {
        Sqlite.Remove(Sqlite.DefaultDbName);
        Tolvane.DM.Dbapi.Cache.Clear();
        Db.OpenTable(
            Sqlite.DefaultDbName,
            "CREATE TABLE m_constant_int (constant_int INTEGER, value);",
            "INSERT INTO m_constant_int VALUES (?, ?)",
            [.. rows.Select(row => new object?[] { row.Key, row.Value })]);
    }

    /// <summary>
    /// Track, duration and synchro are fixed, since the tests that use this helper look at tap
    /// time, head, tail and slide.
    /// </summary>
    private static NoteInfo Note(int tapTime, bool head = false, bool tail = false, bool slide = false) =>
        new(tapTime, 0, 0, head, tail, false, slide, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank);
}
