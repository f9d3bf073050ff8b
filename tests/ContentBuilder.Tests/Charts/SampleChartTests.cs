/*
 * Builds the charts of the sample songs with SampleChart and checks them for playability, variety,
 * difficulty and repeatability. Lives supplies each pair of song and difficulty to the main test,
 * which takes its lane count from LiveSample and its rules from ChartCheck. The remaining tests
 * compare note counts between difficulties, try input that must be refused and compare the JSON of
 * one note with a literal.
 */
using ContentBuilder.Charts;
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Charts;

public sealed class SampleChartTests
{
    public static TheoryData<int, LiveDifficulty> Lives()
    {
        var lives = new TheoryData<int, LiveDifficulty>();
        foreach (var song in SampleSong.All)
        {
            foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
            {
                lives.Add(song.Id, difficulty);
            }
        }

        return lives;
    }

    [Theory]
    [MemberData(nameof(Lives))]
    public void EveryLiveHasAPlayableChartOfEveryKindOfNote(int songId, LiveDifficulty difficulty)
    {
        // The theory data carries only the song's id, so the song is looked up again; Single also
        // fails if two songs share an id.
        var song = SampleSong.All.Single(sample => sample.Id == songId);
        var lanes = LiveSample.Lanes(difficulty);

        var chart = SampleChart.Build(song, difficulty, lanes);

        Assert.Null(ChartCheck.Refusal(chart, lanes, song.Seconds * 1000));
        // OrderBy is stable, so this holds exactly when times never go down; notes due together
        // may stand in any order.
        Assert.Equal(chart.OrderBy(note => note.TapTime), chart);
        // Four beats make the bar: at 500 ms a beat, the first note may not come before 2000 ms.
        Assert.True(chart[0].TapTime >= 4 * song.BeatMilliseconds, "a bar of lead-in");
        Assert.Contains(chart, note => !note.IsLongHead && !note.IsLongTail && !note.IsSlide);
        Assert.Contains(chart, note => note.IsSlide && !note.IsLongTail && note.SlideNoteIconType == LiveSlideNoteIconType.HeadRight);
        Assert.Contains(chart, note => note.IsSlide && !note.IsLongTail && note.SlideNoteIconType == LiveSlideNoteIconType.TailRight);
        Assert.Contains(chart, note => note.IsLongHead && note.LongDuration > 0);
        Assert.Contains(chart, note => note.IsLongTail && !note.IsSlide);
        Assert.Contains(chart, note => note.IsLongTail && note.IsSlide);
        // Equality after Distinct works both ways: each of the three types must occur and no other
        // may.
        Assert.Equal([LiveSkillNoteType.Common, LiveSkillNoteType.ScoreUp, LiveSkillNoteType.Recovery], chart.Select(note => note.SkillNoteType).Distinct().Order());
        Assert.Equal([LiveNoteEffect.Blank, LiveNoteEffect.Type1, LiveNoteEffect.Type2], chart.Select(note => note.NoteEffect).Distinct().Order());

        // Synchro notes are exactly those due together with another note; easy, which the guide and a new player's
        // mouse play, has none and keeps every rule of one pointer.
        var together = chart.CountBy(note => note.TapTime).Where(time => time.Value > 1).Select(time => time.Key).ToHashSet();
        Assert.Equal(difficulty != LiveDifficulty.Easy, together.Count > 0);
        // Easy must be accepted for one pointer, and the other difficulties must be refused.
        Assert.Equal(difficulty == LiveDifficulty.Easy, ChartCheck.OnePointerRefusal(chart) is null);
        Assert.All(chart, note => Assert.Equal(together.Contains(note.TapTime), note.IsSynchro));
        // Each lane must be used at least once, and no note may lie outside them.
        Assert.Equal(Enumerable.Range(0, lanes), chart.Select(note => note.TrackIndex).Distinct().Order());
    }

    [Fact]
    public void HarderDifficultiesHaveMoreNotesAndTheChartDependsOnlyOnItsLive()
    {
        foreach (var song in SampleSong.All)
        {
            var counts = Enum.GetValues<LiveDifficulty>().Select(difficulty => SampleChart.Build(song, difficulty, LiveSample.Lanes(difficulty)).Count).ToList();
            // Holds only for strictly rising counts: 10, 20, 20 would become 10, 20 and differ.
            // The counts follow the enum's numeric order, so its values must rise with difficulty.
            Assert.Equal(counts.Order().Distinct(), counts);
        }

        var tutorial = SampleSong.All.Single(song => song.LiveId == 1001);
        // Two separate builds are compared as JSON text, so any randomness that differs between
        // builds would show.
        Assert.Equal(
            ChartJson.Write(SampleChart.Build(tutorial, LiveDifficulty.Easy, 5)),
            ChartJson.Write(SampleChart.Build(tutorial, LiveDifficulty.Easy, 5)));
    }

    [Fact]
    public void ASongTooShortForABarOrLanesTooFewForTheChartAreRefused()
    {
        var song = SampleSong.All[0];

        // The with expression changes a copy, so the shared sample song keeps its length for the
        // other tests.
        Assert.Throws<InvalidDataException>(() => SampleChart.Build(song with { Seconds = 3 }, LiveDifficulty.Easy, 5));
        Assert.Throws<InvalidDataException>(() => SampleChart.Build(song, LiveDifficulty.Master, 1));
    }

    [Fact]
    public void TheWireFormHoldsEveryKeyInOrder()
    {
        var chart = SampleChart.Build(SampleSong.All[0], LiveDifficulty.Easy, 5);

        var json = ChartJson.Write(chart.Take(1));

        var first = chart[0];
        // In this raw string double braces insert a value and single braces are plain JSON. The
        // fixed values require the first easy note to be a plain tap with skill type 1 and effect
        // 1, so a chart that opens differently needs a new literal.
        Assert.Equal(
            $$"""[{"tap_time":{{first.TapTime}},"track_index":{{first.TrackIndex}},"long_duration":0,"is_long_head":false,"is_long_tail":false,"is_synchro":false,"is_slide":false,"slide_note_icon_type":0,"skill_note_type":1,"note_effect":1}]""",
            json);
    }
}
