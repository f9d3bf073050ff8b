using Game.Tests.Live.Play;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Live.State;

/// <summary>A live against the local server over loopback, on the sample master it publishes, which the client reads too.</summary>
public abstract class LiveLoopbackTest : NetHostTest
{
    protected const int Live = 1001;
    protected const int MasterLivePoints = 20;

    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    protected LiveLoopbackTest() => StartSampleServer();

    /// <summary>Starts the master chart of the first song with the starter deck.</summary>
    protected StartLiveResponse StartLive() => AwaitAnswer<StartLiveResponse>(ScriptedLive.Send, "the live start");

    /// <summary>The start answer's scores by kind, as the live reads them.</summary>
    internal static Dictionary<LiveScoreUpType, int> ScoreTable(LiveTapInfo scores) => new()
    {
        [LiveScoreUpType.ScoreUpMaxperfect] = scores.ScoreUpMaxperfect,
        [LiveScoreUpType.ScoreUpPerfect] = scores.ScoreUpPerfect,
        [LiveScoreUpType.ScoreUpGreat] = scores.ScoreUpGreat,
        [LiveScoreUpType.ScoreUpOk] = scores.ScoreUpOk,
        [LiveScoreUpType.ScoreUpMiss] = scores.ScoreUpMiss,
        [LiveScoreUpType.Maxperfect] = scores.Maxperfect,
        [LiveScoreUpType.Perfect] = scores.Perfect,
        [LiveScoreUpType.Great] = scores.Great,
        [LiveScoreUpType.Ok] = scores.Ok,
        [LiveScoreUpType.Miss] = scores.Miss,
        [LiveScoreUpType.Cutin] = scores.Cutin,
        [LiveScoreUpType.FullCombo] = scores.FullCombo,
        [LiveScoreUpType.LongNoteHold] = scores.LongNoteHold,
        [LiveScoreUpType.HpHigh] = scores.HpHighBonus,
        [LiveScoreUpType.HpMiddle] = scores.HpMiddleBonus,
        [LiveScoreUpType.HpLow] = scores.HpLowBonus,
        [LiveScoreUpType.MaxHpScoreUpMaxperfect] = scores.MaxHPScoreUpMaxPerfect,
        [LiveScoreUpType.MaxHpScoreUpPerfect] = scores.MaxHPScoreUpPerfect,
        [LiveScoreUpType.MaxHpScoreUpGreat] = scores.MaxHPScoreUpGreat,
        [LiveScoreUpType.MaxHpScoreUpOk] = scores.MaxHPScoreUpOk,
        [LiveScoreUpType.MaxHpScoreUpMiss] = scores.MaxHPScoreUpMiss,
        [LiveScoreUpType.PoorToSkillMaxperfect] = scores.PoorToSkillMaxperfect,
        [LiveScoreUpType.PoorToSkillScoreUpMaxperfect] = scores.PoorToSkillScoreUpMaxperfect,
        [LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect] = scores.PoorToSkillMaxHPScoreUpMaxperfect,
    };
}
