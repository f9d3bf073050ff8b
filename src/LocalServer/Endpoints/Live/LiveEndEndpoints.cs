/*
 * Creates the endpoints that finish or stop a live, one pair per category, plus two for continues.
 * Being an iterator, All builds them only while it is enumerated, and builds new ones on each
 * enumeration.
 */
using LocalServer.Content;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>The paths that end a play, by live category, and those of its continues.</summary>
internal static class LiveEndEndpoints
{
    public static IEnumerable<IGameEndpoint> All(MasterRules master, EventRows events)
    {
        (LiveCategory Category, string Finish, string Stop)[] paths =
        [
            (LiveCategory.Permanent, "/live/finishPermanent", "/live/stop"),
            (LiveCategory.Campaign, "/live/finishCampaign", "/live/stopCampaign"),
            (LiveCategory.EventMarathon, "/live/finishEventMarathon", "/live/stopEventMarathon"),
            (LiveCategory.EventCountdown, "/live/finishEventCountdown", "/live/stopEventCountdown"),
            (LiveCategory.EventScoreBattle, "/live/finishEventScoreBattle", "/live/stopEventScoreBattle"),
            (LiveCategory.EventRally, "/live/finishEventRally", "/live/stopEventRally"),
            (LiveCategory.EventMap, "/live/finishEventMap", "/live/stopEventMap"),
        ];
        // Both endpoints of a row get the same category; FinishLiveEndpoint opens the transaction
        // with it and picks its event step by it, so a path under the wrong category would run
        // another event's rules.
        foreach (var (category, finish, stop) in paths)
        {
            yield return new FinishLiveEndpoint(master, events, finish, category);
            yield return new StopLiveEndpoint(master, stop, category);
        }
        // These two take no category, so they are added once, outside the loop.
        yield return new SaveLiveRecoveryCountEndpoint(master);
        yield return new UseSnsCoinForUnprocessedRecoveryEndpoint();
    }
}
