using LocalServer.Content;

namespace LocalServer.Endpoints.Expedition;

/// <summary>The paths that fetch, unlock, start and take back the player's expeditions.</summary>
internal static class ExpeditionEndpoints
{
    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new FetchExpeditionEndpoint(),
        new UnlockExpeditionEndpoint(master),
        new StartExpeditionEndpoint(master),
        new StartRepeatExpeditionEndpoint(master),
        new FinishExpeditionEndpoint(master),
    ];
}
