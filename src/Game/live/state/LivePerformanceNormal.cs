/*
 * Stores the values granted for a live in the properties its base class declares, then has the
 * base class build the deck's card infos and cut-in plans. The base constructor runs first and
 * checks the master rows and the chart.
 */
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>The start data of a live the server's live-start request granted.</summary>
public sealed class LivePerformanceNormal : LivePerformanceBase
{
    /// <exception cref="InvalidOperationException">The difficulty has no setting row, or a deck card cannot be read.</exception>
    public LivePerformanceNormal(
        LiveMaster.Row liveMaster,
        LiveInfoMaster.Row liveInfoMaster,
        LiveDifficultyMaster.Row liveDifficultyMaster,
        LiveCategory liveCategory,
        int? liveRemainingPlayCount,
        int transactionId,
        List<INoteInfo> noteInfoList,
        Deck selectedDeck,
        LiveSupporterSelectDM.LiveSupporter? liveSupporter,
        int? supporterLeaderSkillId,
        bool isAuto,
        Dictionary<LiveScoreUpType, int> tapscoreDictionary,
        int poorToGreatCount,
        int poorToPerfectCount,
        int boostMagnification,
        ParamInfo paramInfo)
        : base(liveMaster, liveInfoMaster, liveDifficultyMaster, noteInfoList)
    {
        // The supporter, its leader skill id and the remaining play count go unchecked, since null
        // is allowed for them.
        ArgumentNullException.ThrowIfNull(selectedDeck);
        ArgumentNullException.ThrowIfNull(tapscoreDictionary);
        ArgumentNullException.ThrowIfNull(paramInfo);
        LiveCategory = liveCategory;
        LiveRemainingPlayCount = liveRemainingPlayCount;
        TransactionId = transactionId;
        SelectedDeck = selectedDeck;
        LiveSupporter = liveSupporter;
        SupporterLeaderSkillId = supporterLeaderSkillId;
        IsAuto = isAuto;
        // Kept by reference, so a later change to the caller's dictionary shows here too.
        TapscoreDictionary = tapscoreDictionary;
        PoorToGreatCount = poorToGreatCount;
        PoorToPerfectCount = poorToPerfectCount;
        BoostMagnification = boostMagnification;
        ParamInfo = paramInfo;
        // Must follow the SelectedDeck assignment, as that property is null until then. With 450
        // notes and a combo cycle of 50, the cut-in chooser gets length 9.
        SetUpDeckCards();
    }
}
