using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    private const string NotePrefabRoot = "Default/Prefabs/2DGUI/LivePerformance/Note";
    private const string LongNoteBandPrefabRoot = "Default/Prefabs/2DGUI/LivePerformance/LongNoteBand";

    /// <summary>The name of the centre idol when the leader slot is empty.</summary>
    public const string NoCenterIdolName = "none";

    private static readonly System.Collections.Immutable.ImmutableArray<string> NotePrefabNames = ["NormalNote", "SynchroNote", "LongHeadNote", "LongTailNote", "SlideNote"];

    /// <summary>The current live's state.</summary>
    /// <exception cref="InvalidOperationException">No live has started since the login.</exception>
    public static LivePerformanceState State =>
        Wendrel.State.Inst?.LivePerformanceState ?? throw new InvalidOperationException("No live has started since the login.");

    public static int LiveSpeed => State.LiveSpeed;

    public static bool IsAuto => State.IsAuto;

    public static List<INoteInfo> NoteInfoList => State.NoteInfoList;

    public static string[] MusicIdolNames => State.MusicIdolNames;

    public static string EffectTimelinePath => State.EffectTimelinePath;

    public static string BeforeLiveEffectParameterPath => State.BeforeLiveEffectParameterPath;

    public static string WeakAmbientEffectPath => State.WeakAmbientEffectPath;

    public static string StrongAmbientEffectPath => State.StrongAmbientEffectPath;

    public static int TensionStep => State.LiveEffectTension.Step;

    public static int AmbientEffectStep => State.LiveEffectTension.AmbientEffectStep;

    public static bool NoteEffectEnabled => State.LiveEffectTension.NoteEffectEnabled;

    public static int LongNoteHoldParameterUpdateCycle => State.LongNoteHoldParameterUpdateCycle;

    public static float MusicVolume => State.MusicVolume;

    public static float SeVolume => State.SeVolume;

    public static float TapSeVolume => State.TapSeVolume;

    public static float VoxVolume => State.VoxVolume;

    public static bool ShowEffect => State.ShowEffect;

    public static bool ShowCutin => State.ShowCutin;

    public static bool ShowCyalume => State.ShowCyalume;

    public static bool ShowTapButton => State.ShowTapButton;

    public static bool ScreenRotationLock => State.ScreenRotationLock;

    public static bool AutoModeFinishedVibrate => State.AutoModeFinishedVibrate;

    public static LiveEffectQualityType EffectQualyty => State.EffectQuality;

    public static NoteDesignType CurNoteDesignType => State.NoteDesignType;

    public static int OutroTimeLength => State.OutroTimeLength;

    /// <summary>The lanes of the difficulty: the default count up to Hard, the pro count above.</summary>
    public static int NumButtons => State.LiveDifficulty is LiveDifficulty.Easy or LiveDifficulty.Normal or LiveDifficulty.Hard
        ? MConstant.LiveButtonNumDefault
        : MConstant.LiveButtonNumPro;

    /// <summary>The idols of the filled deck slots, each once, in slot order.</summary>
    public static string[] DeckIdolNames => [.. State.DeckCards.OfType<CardInfo>().Select(card => card.IdolName).Distinct()];

    public static string DeckCenterIdolName => State.DeckCards.ElementAtOrDefault(Constant.DeckLeaderCardIndexId - 1)?.IdolName ?? NoCenterIdolName;

    /// <summary>The cards the stage monitors show, one per deck slot; null for an empty slot.</summary>
    public static MonitorIdolInfo?[] MonitorIdolCards =>
        [.. State.DeckCards.Select(card => card is null ? null : new MonitorIdolInfo(card.CardId, card.CardImageStep))];

    /// <summary>The stage background; the general one until the main-play tutorial is cleared.</summary>
    public static string BackgroundImagePath => UserDM.IsTutorialMainPlayClear ? State.BackgroundImagePath : MConstant.LiveDefaultBackgroundAssetPath;

    public static string? BackgroundEffectPath => UserDM.IsTutorialMainPlayClear && State.ShowEffect ? State.BackgroundEffectPath : null;

    /// <summary>The five note templates of the live's note design, in template-index order.</summary>
    public static string[] NotePrefabAssetPaths => [.. NotePrefabNames.Select(name => string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", NotePrefabRoot, State.NoteDesignType, name))];

    public static string LongNoteBandPrefabAssetPath =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", LongNoteBandPrefabRoot, State.NoteDesignType == NoteDesignType.Type4 ? "Type4" : "Default", "LongNoteBand");

    public static string GetEffectPrefabAssetPath(string effectId) => "Effects/LivePerformance/Prefabs/" + effectId;

    public static string GetMovieAssetPath(string movieName) => "Movie/" + movieName + ".usm";

    public static bool IsLoopMovie(string movieName) => movieName.StartsWith("mov_live_1", StringComparison.Ordinal);

    /// <summary>The live's effect of that kind; null when it has none.</summary>
    public static NoteEffect? GetNoteEffect(LiveNoteEffect noteEffectType) => State.NoteEffectMap.GetValueOrDefault(noteEffectType);

    public static string? GetIntroMoviePath() => State.IntroMovieAssetPath;

    public static int GetCyalumeOffset() => State.CyalumeOffset;

    /// <summary>The day asset from 05:00 to 17:59 device time, else the night one; the day one when there is no night one.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static string? GetCurrentTimeAssetsPath(string? assetsPath, string? nightAssetsPath)
    {
        if (string.IsNullOrEmpty(nightAssetsPath))
        {
            return assetsPath;
        }

        var hour = WendrelDM.TimeDM.ToLocalTime(Clock.RequireTimestamp()).Hour;
        return hour is >= 5 and <= 17 ? assetsPath : nightAssetsPath;
    }

    /// <summary>Does nothing; debug entry points call it.</summary>
    public static void DrawModeSelect()
    {
    }
}
