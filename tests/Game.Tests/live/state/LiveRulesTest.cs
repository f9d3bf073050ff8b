using Tolvane.DM.Dbapi;
using Wendrel;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>
/// A started live whose rules run on worked values: early limit 100 and slide window 80 ms; lag thresholds Maxperfect 30,
/// Perfect 60, Great 90, Ok 100 and Miss 300, stored worst first; scores Maxperfect 300, Perfect 250, Great 150, Ok 50,
/// Miss 0, hold 20, cut-in 1000 and full combo 3000 below a maximum of 10000; a combo cycle of 50 and a hold cycle of 100 ms.
/// </summary>
public abstract class LiveRulesTest : LiveStateTest
{
    protected const int MaxScore = 10000;

    protected LivePerformanceState Live { get; private set; } = null!;

    /// <summary>Starts the live on a chart (100 plain notes when none is given) and makes it the current one.</summary>
    protected LivePerformanceState Begin(List<INoteInfo>? chart = null, bool auto = false)
    {
        Ints[ConstantInt.LiveTapLagEnableCalc] = 100;
        Ints[ConstantInt.LiveSlideNoteThreshold] = 80;
        Ints[ConstantInt.LiveMaxScore] = MaxScore;
        Live = Start(chart: chart ?? Chart(100));
        Live.IsAuto = auto;
        Live.LongNoteHoldParameterUpdateCycle = 100;
        Live.TapScoreDictionary = Enum.GetValues<LiveScoreUpType>().ToDictionary(kind => kind, kind => kind switch
        {
            LiveScoreUpType.Maxperfect or LiveScoreUpType.ScoreUpMaxperfect or LiveScoreUpType.MaxHpScoreUpMaxperfect => 300,
            LiveScoreUpType.Perfect or LiveScoreUpType.ScoreUpPerfect or LiveScoreUpType.MaxHpScoreUpPerfect => 250,
            LiveScoreUpType.Great or LiveScoreUpType.ScoreUpGreat or LiveScoreUpType.MaxHpScoreUpGreat => 150,
            LiveScoreUpType.Ok or LiveScoreUpType.ScoreUpOk or LiveScoreUpType.MaxHpScoreUpOk => 50,
            LiveScoreUpType.LongNoteHold => 20,
            LiveScoreUpType.Cutin => 1000,
            LiveScoreUpType.FullCombo => 3000,
            _ => 0,
        });
        Map(missThreshold: 300);
        Live.Score = 0;
        Wendrel.State.Inst!.LivePerformanceState = Live;
        return Live;
    }

    /// <summary>Replaces the accuracy map, worst first so the walk must order it; only Miss breaks the combo.</summary>
    protected void Map(int missThreshold = 300, int missDamage = 30, int missSlideDamage = 30)
    {
        int[] thresholds = [30, 60, 90, 100, missThreshold];
        Live.TapAccuracyMap = Enum.GetValues<LiveTapAccuracy>().Reverse().ToDictionary(
            accuracy => accuracy,
            accuracy => new LiveTapAccuracyMapMaster.Row(
                LiveDifficulty.Normal,
                accuracy,
                thresholds[(int)accuracy - 1],
                100,
                accuracy == LiveTapAccuracy.Miss ? missDamage : 0,
                accuracy == LiveTapAccuracy.Miss ? missSlideDamage : 0,
                accuracy != LiveTapAccuracy.Miss));
    }

    protected static NoteInfo Tail(int tapTime, bool slide = false) => Note(tapTime, tail: true, slide: slide);

    protected static NoteInfo Head(int tapTime, int length)
    {
        var head = Note(tapTime, head: true);
        head.LongDuration = length;
        return head;
    }
}
