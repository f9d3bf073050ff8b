using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>The start data of the tutorial live: the chart from the server, the scores and cards built in.</summary>
public sealed class LivePerformanceTutorial : LivePerformanceBase
{
    /// <summary>The transaction id the tutorial and the sound check play under.</summary>
    public const int FixedTransactionId = 1374;

    // The positions of the built-in score list: score-up notes, normal notes, hold, full combo, cut-in, then two counts.
    private static readonly ImmutableArray<LiveScoreUpType> ScoreListTypes =
    [
        LiveScoreUpType.ScoreUpMaxperfect, LiveScoreUpType.ScoreUpPerfect, LiveScoreUpType.ScoreUpGreat, LiveScoreUpType.ScoreUpOk, LiveScoreUpType.ScoreUpMiss,
        LiveScoreUpType.Maxperfect, LiveScoreUpType.Perfect, LiveScoreUpType.Great, LiveScoreUpType.Ok, LiveScoreUpType.Miss,
        LiveScoreUpType.LongNoteHold, LiveScoreUpType.FullCombo, LiveScoreUpType.Cutin,
    ];

    private const int PoorToGreatIndex = 13;
    private const int PoorToPerfectIndex = 14;

    /// <exception cref="InvalidOperationException">The user owns no deck, a deck or the built-in card list is too short, or a row is missing.</exception>
    public LivePerformanceTutorial(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveDifficultyMaster.Row liveDifficultyMaster, List<INoteInfo> noteInfoList)
        : base(liveMaster, liveInfoMaster, liveDifficultyMaster, noteInfoList)
    {
        TransactionId = FixedTransactionId;
        var firstDeck = UserDM.UserDeckById.Where(entry => entry.Value is not null).OrderBy(entry => entry.Key).Select(entry => entry.Value!).FirstOrDefault()
            ?? throw new InvalidOperationException("The tutorial live needs a deck, but the user owns none.");
        SelectedDeck = DeckDM.GetDeckByUserDeckId(firstDeck.DeckId);
        var scores = Constant.TutorialScoreList;
        TapscoreDictionary = ScoreListTypes.Select((type, index) => (type, scores[index])).ToDictionary();
        TapscoreDictionary[LiveScoreUpType.HpHigh] = 0;
        TapscoreDictionary[LiveScoreUpType.HpMiddle] = 0;
        TapscoreDictionary[LiveScoreUpType.HpLow] = 0;
        PoorToGreatCount = scores[PoorToGreatIndex];
        PoorToPerfectCount = scores[PoorToPerfectIndex];
        BoostMagnification = 1;
        SetUpTutorialDeckCards();
    }
}
