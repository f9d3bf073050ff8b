using ContentBuilder.Charts;
using ContentBuilder.Master;
using Game.Tests.Live.State;
using Tolvane.DM.Dbapi;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Master;

/// <summary>The demo's damage and HP, played through the live's HP rules on the guided song's easy chart.</summary>
public sealed class LiveSampleHpTests : LiveStateTest
{
    private const int EveryNote = 1000;

    [Theory]
    [InlineData(10, true)]
    [InlineData(EveryNote, false)]
    public void EasyIsClearedWithAFewMissesButNotWithoutPlaying(int misses, bool cleared)
    {
        var song = SampleSong.All[0];
        var chart = SampleChart.Build(song, LiveDifficulty.Easy, LiveSample.Lanes(LiveDifficulty.Easy));
        Tables["m_live_tap_accuracy_map"] = LiveSample.Tables().Single(table => table.Name == "m_live_tap_accuracy_map");
        var easyHp = LiveSample.Tables().Single(table => table.Name == "m_live_difficulty").Rows
            .Where(row => (LiveDifficulty)row[2]! == LiveDifficulty.Easy).Select(row => (int)row[6]!).Distinct().Single();

        // The guide's live starts on the tutorial's HP, every other easy live on the difficulty's.
        foreach (var start in new[] { MasterContent.Sample().ConstantInts[ConstantInt.TutorialMaxHp], easyHp })
        {
            var live = Begin();
            live.TapAccuracyMap = LiveTapAccuracyMapMaster.Select("WHERE live_difficulty = ?", LiveDifficulty.Easy).ToDictionary(row => row.Accuracy);
            (live.HP, live.InitialHP) = (start, start);

            // The first notes are missed: a missed long note's tail is missed with it, at no cost to the count.
            var missed = 0;
            foreach (var note in chart)
            {
                var miss = note.IsLongTail ? live.Combo == 0 : missed++ < misses;
                var played = Note(note.TapTime, note.TrackIndex, note.IsLongHead, note.IsLongTail, slide: note.IsSlide, skill: note.SkillNoteType);
                UpdateParameters(played, null, miss ? LiveTapAccuracy.Miss : LiveTapAccuracy.Great, 0, false);
            }

            Assert.True(cleared == live.HP > 0, $"{misses} misses from {start} HP leave {live.HP}");
        }
    }
}
