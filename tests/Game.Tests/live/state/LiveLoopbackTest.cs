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
    internal static Dictionary<LiveScoreUpType, int> ScoreTable(LiveTapInfo scores) => Tolvane.DM.LiveDeckSelectDM.ScoreTable(scores);
}
