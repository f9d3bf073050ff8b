using Game.Tests.Live.State;
using Tests.Shared.Live;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Live.Play;

/// <summary>A live of the test's own chart on a synthesised song, built from the server's start answer as the live flow builds it.</summary>
internal static class ScriptedLive
{
    /// <summary>The master chart of the first sample song, started with the starter deck.</summary>
    public static StartLivePermanentRequest Request => new(1001, LiveDifficulty.Master, 20, 1, [], null, false, null, null, false, false);

    /// <summary>Sends the start of <see cref="Request"/> as a permanent live.</summary>
    public static void Send(Action<StartLiveResponse> answer) => new Wendrel.SVAPI.StartLivePermanent().Send(Request, answer);

    /// <summary>The live's state: the answer's transaction, score table and parameters with the starter deck, on <paramref name="chart"/>.</summary>
    public static LivePerformanceState Build(StartLiveResponse answer, IEnumerable<NoteInfo> chart)
    {
        var request = Request;
        var live = LiveMaster.Get(request.LiveId)!;
        var state = new LivePerformanceState(new LivePerformanceNormal(
            live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveDifficultyMaster.Get(request.LiveId, request.LiveDifficulty)!, LiveCategory.Permanent, null, answer.TransactionId,
            LiveLogicDM.NoteInfo.Chart(chart), DeckDM.GetDeckByUserDeckId(request.SelectedUserDeckId!.Value), null, null, false,
            LiveLoopbackTest.ScoreTable(answer.LiveTapInfo!), 0, 0, 1, new LiveLogicDM.ParamInfo(0)));
        Wendrel.State.Inst!.LivePerformanceState = state;
        return state;
    }

    /// <summary>Writes a tone of <paramref name="ms"/> as the live's music into <paramref name="folder"/> and adds its sheet to the audio engine.</summary>
    public static void AddSong(string folder, string cueName, int ms) => AddCue(folder, cueName, "BGM", ms);

    /// <summary>Writes a tone of <paramref name="ms"/> as the one cue of its sheet into <paramref name="folder"/> and adds the sheet to the audio engine.</summary>
    public static void AddCue(string folder, string cueName, string category, int ms) => ToneSheets.Add(folder, cueName, category, ms);
}
