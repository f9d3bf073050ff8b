using System.Collections.Immutable;
using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

// The title's music and voices: a random cue of the sound group, or the built-in ones; and the flow's fixed cues.
public static partial class TitleDM
{
    private const string DefaultBgm = "bgm_0056";

    private static readonly ImmutableArray<string> DefaultGameStartVoices = ["vox_belrin_3020002", "vox_dumo_3020002", "vox_hollet_3020002"];

    /// <summary>The built-in title calls with their weights, in the order the weighted walk takes them.</summary>
    private static readonly ImmutableArray<(string Cue, int Weight)> DefaultTitleCalls =
    [
        ("vox_belrin_3010001", 10), ("vox_tavik_3010001", 10), ("vox_jorell_3010001", 10), ("vox_vessin_3010001", 10),
        ("vox_kalt_3010001", 10), ("vox_dumo_3010001", 10), ("vox_faroh_3010001", 10), ("vox_gisko_3010001", 10),
        ("vox_hollet_3010001", 10), ("vox_ynna_3010001", 10), ("vox_liro_3010001", 10), ("se_0611", Constant.AllIdolTitleCallWeight),
    ];

    public static SoundCueInfo GetTitleBgmCue(TitleSound? titleSound) => RandomCue(titleSound?.BgmCueNameList) ?? GetDefaultBgmCue();

    public static SoundCueInfo GetTitleCallVoiceCue(TitleSound? titleSound) =>
        RandomCue(titleSound?.TitleCallVoiceCueNameList) ?? GetDefaultTitleCallVoiceCue();

    public static SoundCueInfo GetGameStartVoiceCue(TitleSound? titleSound) =>
        RandomCue(titleSound?.GameStartVoiceCueNameList) ?? GetDefaultGameStartVoiceCue();

    public static SoundCueInfo GetDefaultBgmCue() => SoundCueInfo.WendrelCreate(DefaultBgm);

    public static SoundCueInfo GetDefaultGameStartVoiceCue() => RandomCue(DefaultGameStartVoices)!;

    /// <summary>One of the built-in title calls, each as likely as its weight.</summary>
    public static SoundCueInfo GetDefaultTitleCallVoiceCue()
    {
        var total = 0;
        foreach (var (_, weight) in DefaultTitleCalls)
        {
            total += weight;
        }

        var drawn = UIRandom.Range(total);
        var sum = 0;
        foreach (var (cue, weight) in DefaultTitleCalls)
        {
            sum += weight;
            if (sum > drawn)
            {
                return SoundCueInfo.WendrelCreate(cue);
            }
        }

        // Unreachable while every weight is positive: the last running sum is the total, above any draw.
        return SoundCueInfo.WendrelCreate(DefaultTitleCalls[^1].Cue);
    }

    /// <summary>The seconds between the start of the title animation and the title call.</summary>
    public static float GetTitleCallVoiceDelay() => 1.05f;

    /// <summary>Hands the title music's playback to the download screen, which keeps it playing.</summary>
    /// <remarks>Before the client state exists the error is logged and nothing is stored.</remarks>
    public static void RegisterDownloadBgmPlayBackID(uint playbackId)
    {
        if (State.Inst is not { } state)
        {
            TnLogger.Error("ダウンロードBGMのプレイバックID登録に失敗\nStateObject初期化後に呼び出してください");
            return;
        }

        state.DownloadBgmPlayBackID = playbackId;
    }

    public static SoundCueInfo GetTapToStartSeCue() => SoundCueInfo.WendrelCreate("se_0600");

    public static SoundCueInfo GetTitleEffectSoundCue() => SoundCueInfo.WendrelCreate("se_0601");

    public static SoundCueInfo GetDecisionSeCue() => SoundCueInfo.WendrelCreate("se_0602");

    public static SoundCueInfo GetCancelSeCue() => SoundCueInfo.WendrelCreate("se_0604");

    public static SoundCueInfo GetDialogOpenSeCue() => SoundCueInfo.WendrelCreate("se_0623");

    public static SoundCueInfo GetDialogCloseSeCue() => SoundCueInfo.WendrelCreate("se_0624");

    public static SoundCueInfo GetIdolCardSelectCue() => SoundCueInfo.WendrelCreate("se_0627");

    public static SoundCueInfo GetCursorSelectCue() => SoundCueInfo.WendrelCreate("se_0631");

    public static SoundCueInfo GetFirstTitleBgmCue() => SoundCueInfo.WendrelCreate("bgm_0009");

    /// <summary>The voice of the idol picked as the favourite, named after its resource id.</summary>
    /// <exception cref="ArgumentException">The idol master has no row of that id.</exception>
    public static SoundCueInfo GetFavoriteIdolSelectVoiceCue(int idolId)
    {
        var row = IdolMaster.Get(idolId) ?? throw new ArgumentException($"The idol master has no idol {idolId}.", nameof(idolId));
        return SoundCueInfo.WendrelCreate(string.Format(CultureInfo.InvariantCulture, "vox_{0}_3080001", row.ResourceIdName));
    }

    private static SoundCueInfo? RandomCue(IReadOnlyList<string>? names) =>
        names is { Count: > 0 } ? SoundCueInfo.WendrelCreate(names[UIRandom.Range(names.Count)]) : null;
}
