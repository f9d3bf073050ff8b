using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>A live made from the master rows and a chart alone, with fixed scores and the user's deck 1.</summary>
public sealed class LivePerformanceSoundman : LivePerformanceBase
{
    /// <exception cref="InvalidOperationException">The difficulty has no setting row, or a deck card cannot be read.</exception>
    public LivePerformanceSoundman(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveDifficultyMaster.Row liveDifficultyMaster, List<INoteInfo> noteInfoList)
        : base(liveMaster, liveInfoMaster, liveDifficultyMaster, noteInfoList)
    {
        TransactionId = LivePerformanceTutorial.FixedTransactionId;
        SelectedDeck = DeckDM.GetDeckByUserDeckId(1);
        TapscoreDictionary = new Dictionary<LiveScoreUpType, int>
        {
            [LiveScoreUpType.ScoreUpMaxperfect] = 2000,
            [LiveScoreUpType.ScoreUpPerfect] = 1600,
            [LiveScoreUpType.ScoreUpGreat] = 1400,
            [LiveScoreUpType.ScoreUpOk] = 1000,
            [LiveScoreUpType.ScoreUpMiss] = 0,
            [LiveScoreUpType.Maxperfect] = 1000,
            [LiveScoreUpType.Perfect] = 800,
            [LiveScoreUpType.Great] = 700,
            [LiveScoreUpType.Ok] = 500,
            [LiveScoreUpType.Miss] = 0,
            [LiveScoreUpType.LongNoteHold] = 100,
            [LiveScoreUpType.FullCombo] = 4000,
            [LiveScoreUpType.Cutin] = 500,
            [LiveScoreUpType.HpHigh] = 0,
            [LiveScoreUpType.HpMiddle] = 0,
            [LiveScoreUpType.HpLow] = 0,
        };
        SetUpDeckCards();
    }

    /// <summary>The music cue; nothing sets it.</summary>
    public string? CueName { get; set; }
}
