using LocalServer.Content;

namespace LocalServer.Endpoints.Live;

/// <summary>The paths that end a play, by live category, and those of its continues.</summary>
internal static class LiveEndEndpoints
{
    public static IEnumerable<IGameEndpoint> All(MasterRules master)
    {
        yield return new FinishLiveEndpoint(master, "/live/finishPermanent", FinishLiveAnswer.Plain);
        yield return new FinishLiveEndpoint(master, "/live/finishCampaign", FinishLiveAnswer.Plain);
        yield return new FinishLiveEndpoint(master, "/live/finishEventMarathon", FinishLiveAnswer.Plain);
        yield return new FinishLiveEndpoint(master, "/live/finishEventCountdown", FinishLiveAnswer.Plain);
        yield return new FinishLiveEndpoint(master, "/live/finishEventScoreBattle", FinishLiveAnswer.ScoreBattle);
        yield return new FinishLiveEndpoint(master, "/live/finishEventRally", FinishLiveAnswer.Plain);
        yield return new FinishLiveEndpoint(master, "/live/finishEventMap", FinishLiveAnswer.EventMap);
        yield return new StopLiveEndpoint("/live/stop", keepsResult: false);
        yield return new StopLiveEndpoint("/live/stopCampaign", keepsResult: false);
        yield return new StopLiveEndpoint("/live/stopEventMarathon", keepsResult: false);
        yield return new StopLiveEndpoint("/live/stopEventCountdown", keepsResult: false);
        yield return new StopLiveEndpoint("/live/stopEventScoreBattle", keepsResult: true);
        yield return new StopLiveEndpoint("/live/stopEventRally", keepsResult: false);
        yield return new StopLiveEndpoint("/live/stopEventMap", keepsResult: false);
        yield return new SaveLiveRecoveryCountEndpoint(master);
        yield return new UseSnsCoinForUnprocessedRecoveryEndpoint(master);
    }
}
