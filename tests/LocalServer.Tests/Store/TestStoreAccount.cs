using System.Globalization;
using System.Text.Json.Nodes;
using SampleFacts;

namespace LocalServer.Tests.Store;

/// <summary>An account at the local store that buys for one player and consumes what was granted, as the client's billing plug-in does.</summary>
internal sealed class TestStoreAccount
{
    private readonly TestIdentity _client;
    private readonly string _account;
    private readonly long _player;
    private int _requests;

    private TestStoreAccount(TestIdentity client, string account, long player)
    {
        _client = client;
        _account = account;
        _player = player;
    }

    /// <summary>Opens a new store account for the player.</summary>
    public static async Task<TestStoreAccount> SetUpAsync(TestIdentity client, long player)
    {
        var (status, answer) = await client.PostAsync("/local-store/setUp", new JsonObject { ["request_id"] = "set-up-" + Guid.NewGuid().ToString("N") });
        Assert.Equal(200, status);
        return new TestStoreAccount(client, answer["account"]!.GetValue<string>(), player);
    }

    /// <summary>A purchase the store must sell: the record the billing plug-in reports.</summary>
    public async Task<JsonObject> BuyAsync(string productId)
    {
        var answer = await CallAsync("purchase", new JsonObject
        {
            ["product_id"] = productId,
            ["package_name"] = StoreFacts.PackageName,
            ["account_id"] = _player.ToString(CultureInfo.InvariantCulture),
        });
        return answer["purchase"]!.AsObject();
    }

    /// <summary>Consumes a purchase the game server granted, which the store must allow.</summary>
    public Task ConsumeAsync(JsonObject purchase) => CallAsync("consume", new JsonObject { ["purchase_token"] = purchase["purchaseToken"]!.GetValue<string>() });

    private async Task<JsonObject> CallAsync(string operation, JsonObject fields)
    {
        fields["request_id"] = "call-" + (++_requests).ToString(CultureInfo.InvariantCulture);
        fields["account"] = _account;
        var (status, answer) = await _client.PostAsync("/local-store/" + operation, fields);
        Assert.Equal((200, 0), (status, (int)answer["response"]!));
        return answer;
    }
}
