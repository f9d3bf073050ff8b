using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Tolvane.DM;

/// <summary>What a live needs at its start, whatever its source; the live's state is built from one.</summary>
public interface ILivePerformance
{
    LiveMaster.Row LiveMaster { get; }

    LiveInfoMaster.Row LiveInfoMaster { get; }

    LiveDifficultyMaster.Row LiveDifficultyMaster { get; }

    LiveCategory LiveCategory { get; }

    /// <summary>The plays left of the live; none when it has no limit.</summary>
    int? LiveRemainingPlayCount { get; }

    int TransactionId { get; }

    List<INoteInfo> NoteInfoList { get; }

    ParamInfo ParamInfo { get; }

    LiveMConstantInfo MConstantInfo { get; }

    Deck SelectedDeck { get; }

    LiveSupporterSelectDM.LiveSupporter? LiveSupporter { get; }

    int? SupporterLeaderSkillId { get; }

    bool IsAuto { get; }

    /// <summary>The score of each score kind for this play.</summary>
    Dictionary<LiveScoreUpType, int> TapscoreDictionary { get; }

    int PoorToGreatCount { get; }

    int PoorToPerfectCount { get; }

    int BoostMagnification { get; }

    int ComboBonusActivationCycle { get; }

    /// <summary>One card per deck slot; null for an empty slot.</summary>
    CardInfo?[] DeckCards { get; }

    /// <summary>One cut-in plan per pattern, keyed by cut-in number.</summary>
    Dictionary<int, CutInInfo>[] CutInInfoGroup { get; }

    /// <summary>Every voice cue the cut-ins may play, in the order picked.</summary>
    IReadOnlyList<string> CutInSounds { get; }

    /// <summary>The seed of the cut-in plans, also of the live's voices.</summary>
    int UIRandomSeed { get; }
}
