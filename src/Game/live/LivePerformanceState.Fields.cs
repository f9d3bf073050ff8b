using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveLogicDM;

namespace Wendrel;

public sealed partial class LivePerformanceState
{
    public int LiveId { get; set; }

    public int LiveInfoId { get; set; }

    public LiveDifficulty LiveDifficulty { get; set; }

    public LiveCategory LiveCategory { get; set; }

    /// <summary>Milliseconds a note is shown before its tap time.</summary>
    public int LiveSpeed { get; set; }

    public string CueName { get; set; }

    /// <summary>Identifies this play in the finish, failure and recovery requests.</summary>
    public int TransactionId { get; set; }

    /// <summary>The chart in chart order.</summary>
    public List<INoteInfo> NoteInfoList { get; set; }

    public ParamInfo ParamInfo { get; set; }

    public LiveMConstantInfo MConstantInfo { get; set; }

    public Deck SelectedDeck { get; set; }

    public LiveSupporterSelectDM.LiveSupporter? LiveSupporter { get; set; }

    /// <summary>The resource names of the idols who sing the song.</summary>
    public string[] MusicIdolNames { get; set; }

    /// <summary>One card per deck slot; null for an empty slot.</summary>
    public CardInfo?[] DeckCards { get; set; }

    public Voice LiveVoice { get; set; }

    /// <summary>Music time of the pre-full-combo voice; the cut-in rules may move it later.</summary>
    public int PreFullComboVoiceEventTime { get; set; }

    /// <summary>The rank score thresholds of the difficulty, ascending; there may be fewer than six.</summary>
    public int[] OrderByAscRankScores { get; set; }

    /// <summary>The judgement windows of the difficulty, in the order the master gave them.</summary>
    public Dictionary<LiveTapAccuracy, LiveTapAccuracyMapMaster.Row> TapAccuracyMap { get; set; }

    public Dictionary<LiveNoteEffect, NoteEffect> NoteEffectMap { get; set; }

    /// <summary>A cut-in fires every this many combo.</summary>
    public int ComboBonusActivationCycle { get; set; }

    public int JustPerfectBonusScoreRate { get; set; }

    public TapAccuracyModifier NoteTapAccuracyModifier { get; set; }

    public EffectTension LiveEffectTension { get; set; }

    public string EffectTimelinePath { get; set; }

    public string BeforeLiveEffectParameterPath { get; set; }

    public string BackgroundImagePath { get; set; }

    public string? BackgroundEffectPath { get; set; }

    public string WeakAmbientEffectPath { get; set; }

    public string StrongAmbientEffectPath { get; set; }

    public int LongNoteHoldParameterUpdateCycle { get; set; }

    public int Score { get; set; }

    /// <summary>The latest score increment of each lane; null until the lane's first judgement.</summary>
    public ScoreDelta?[] TrackScoreIncrements { get; set; }

    /// <summary>The HP recovery of the latest judgement; null when it restored none.</summary>
    public RecoveryDelta? RecoveryIncrement { get; set; }

    public int InitialHP { get; set; }

    public int HP { get; set; }

    /// <summary>Music time of the last continue; −1 before any.</summary>
    public int RecoveryTime { get; set; }

    public int Combo { get; set; }

    public int MaxCombo { get; set; }

    public bool IsFullCombo { get; set; }

    public bool IsFullPerfect { get; set; }

    /// <summary>Cut-ins since the last combo break: the key into the current plan.</summary>
    public int CardCutInCount { get; set; }

    /// <summary>The plan of <see cref="CutInInfoGroup"/> in use.</summary>
    public int CardCutInPattern { get; set; }

    public bool IsLiveSuccess { get; set; }

    /// <summary>The score of each score kind for this play, as the server gave it.</summary>
    public Dictionary<LiveScoreUpType, int> TapScoreDictionary { get; set; }

    /// <summary>The count of each score kind so far.</summary>
    public Dictionary<LiveScoreUpType, int> TapScoreUpResult { get; set; }

    public bool IsAuto { get; set; }

    public float MusicVolume { get; set; }

    public float SeVolume { get; set; }

    public float TapSeVolume { get; set; }

    public float VoxVolume { get; set; }

    public SoundCueInfo TapPerfectSE { get; set; }

    public SoundCueInfo TapGreatSE { get; set; }

    public SoundCueInfo TapOKSE { get; set; }

    public SoundCueInfo TapHoldSE { get; set; }

    public LiveEffectQualityType EffectQuality { get; set; }

    public bool ShowCutin { get; set; }

    public bool ShowEffect { get; set; }

    public bool ScreenRotationLock { get; set; }

    public bool AutoModeFinishedVibrate { get; set; }

    public bool ShowCyalume { get; set; }

    public bool ShowTapButton { get; set; }

    public NoteDesignType NoteDesignType { get; set; }

    /// <summary>The live-point multiplier of this play.</summary>
    public int BoostMagnification { get; set; }

    /// <summary>One cut-in plan per pattern, keyed by cut-in number.</summary>
    public Dictionary<int, CutInInfo>[] CutInInfoGroup { get; set; }

    /// <summary>Every voice cue the cut-ins may play.</summary>
    public IReadOnlyList<string> CutInSounds { get; set; }

    public int CyalumeOffset { get; set; }

    /// <summary>The intro movie; null when the song has none showing now.</summary>
    public string? IntroMovieAssetPath { get; set; }

    public int IntroTimeLength { get; set; }

    public int IntroTimeOffset { get; set; }

    public int OutroTimeLength { get; set; }

    /// <summary>Continues used in this play.</summary>
    public int LiveTotalRecoveryCount { get; set; }

    /// <summary>The plays left of the live; none when it has no limit.</summary>
    public int? LiveRemainingPlayCount { get; set; }
}
