using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints;

/// <summary>A seeded player's calls with raw bodies and the rows of the user models they answer, for endpoint tests.</summary>
internal static class ModelCalls
{
    /// <summary>Seeds a player with the rows and logs it in.</summary>
    public static async Task<TestAccount> SeedAsync(RunningServer server, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = rows });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>Posts the body on the request path given, so the same path twice is a retry of one request.</summary>
    public static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string requestPath, string json) =>
        server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, json));

    /// <summary>The rows of a table of a login model, each as its JSON text.</summary>
    public static IEnumerable<string> Rows(JsonNode model, string table) =>
        ((JsonArray)model[table]!).Where((_, index) => index % 2 == 1).Select(row => row!.ToJsonString());

    /// <summary>The row of a key in a table of an answered user model.</summary>
    public static JsonElement Row(JsonElement model, string table, long key)
    {
        var elements = model.GetProperty(table).EnumerateArray().ToList();
        var at = elements.FindIndex(element => element.ValueKind == JsonValueKind.Number && element.GetInt64() == key);
        return elements[at + 1];
    }
}
