using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints;

/// <summary>Creates an account with the starter state and hands its password back under the client's start-up mask.</summary>
/// <remarks>The accounts a source makes are limited (<see cref="StartupLimit"/>); one past the limit is answered 429 and makes none.</remarks>
internal sealed class StartupEndpoint(ServerSecrets secrets, MasterRules master, StartupLimit limit) : IGameEndpoint
{
    public string Path => "/login/startup";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var random = HandshakeCrypto.Unmask(secrets.Rsa, request.RequireString("mask"));
        if (limit.TryStart(request.Source, request.Now) is { } refusal)
            throw new TooManyRequestsException(refusal);
        var password = HandshakeCrypto.NewSecret();
        var userId = CreatePlayer(request.Store, password, request.Now);
        ExpeditionRows.Complete(request.Store, userId, master);
        PresentBox.SendSamples(request.Store, userId, PresentFacts.Samples, request.Now);
        return EndpointResult.Normal(new JsonObject
        {
            ["user_id"] = userId,
            ["authorization_key"] = HandshakeCrypto.Mask(password, random),
        });
    }

    /// <summary>Adds an account and stores its starter rows, with <paramref name="cardCount"/> card copies.</summary>
    public static int CreatePlayer(IStoreTransaction store, byte[] password, long now, int cardCount = SampleFacts.StarterFacts.CardCount)
    {
        var userId = store.CreatePlayer(password);
        StarterState.Store(store, userId, now, cardCount);
        return userId;
    }
}
