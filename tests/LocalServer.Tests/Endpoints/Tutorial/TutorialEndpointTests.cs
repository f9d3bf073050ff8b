/*
 * Checks the order of the tutorial steps and the tutorial live that can be started from one of
 * them. Tests either create a new account, which begins at step 10, or seed a player at a chosen
 * step, then post to the next-step or start-live endpoint. The step is read from the home status
 * afterwards, so a refusal must also leave the stored step alone. The road is 10, 20, 40, 50, and
 * the live is answered at 20.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Endpoints.Tutorial;
using LocalServer.Faults;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Tutorial;

public sealed class TutorialEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string NextStepPath = TutorialNextStepEndpoint.PathName;
    private const string StartLivePath = TutorialStartLiveEndpoint.PathName;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ANewPlayerWalksTheStepsFromTheEpisodeToTheEndAndNoFurther()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // The list begins with the stored step before any advance, so the final comparison covers
        // the starting point as well as the three moves.
        var steps = new List<int> { (await server.HomeStatusAsync(account))["tutorial_step"]!.GetValue<int>() };
        for (var i = 0; i < 3; i++)
        {
            var answer = (await NextStepAsync(server, account)).Response(account.SessionKey!);
            steps.Add(answer.GetProperty("user_model").GetProperty("user_status").GetProperty("tutorial_step").GetInt32());
        }

        // A fourth advance from step 50 must be refused with 400, and the step read afterwards
        // must still be 50.
        var beyond = await NextStepAsync(server, account);

        Assert.Equal([10, 20, 40, 50], steps);
        Assert.Equal(400, beyond.Status);
        Assert.Equal(50, (await server.HomeStatusAsync(account))["tutorial_step"]!.GetValue<int>());
    }

    /// <summary>
    /// 30 lies between two valid steps and 100 lies past the end. Neither is on the road, so the
    /// server must refuse and not round to a neighbouring step.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(100)]
    public async Task AStepOffTheRoadIsRefusedAndKept(int step)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server, step);

        var refused = await NextStepAsync(server, account);

        Assert.Equal(400, refused.Status);
        Assert.Equal(step, (await server.HomeStatusAsync(account))["tutorial_step"]!.GetValue<int>());
    }

    [Fact]
    public async Task ARetryOfTheSameAdvanceMovesTheStepOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestPath = server.Client.RequestPath(NextStepPath, account.UserId);
        // Spoils one answer only. The request itself is still carried out, so the repeat below
        // meets a player who has already advanced.
        server.Server.Faults.Set(NextStepPath, Fault.WrongDigest(), 1);

        var spoiled = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, "null"));
        var retried = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, "null"));

        Assert.False(spoiled.IsSignedWith(account.SessionKey!));
        // If the repeat were carried out as a new request, the step would go from 10 to 20 and
        // then to 40. Reading 20 here and in the home status shows that it moved once.
        Assert.Equal(20, retried.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status").GetProperty("tutorial_step").GetInt32());
        Assert.Equal(20, (await server.HomeStatusAsync(account))["tutorial_step"]!.GetValue<int>());
    }

    [Fact]
    public async Task TheTutorialLiveAnswersTheChartOfLive1001AtDifficulty1()
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server, 20);

        var answer = (await StartLiveAsync(server, account)).Response(account.SessionKey!);

        // The answer must hold this single field, so adding another field to it breaks the test.
        Assert.Equal(["note_info_list"], answer.EnumerateObject().Select(field => field.Name));
        // Compared as JSON trees, since spacing and escapes may differ between the master text and
        // the answer.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(TutorialChart()), JsonNode.Parse(answer.GetProperty("note_info_list").GetRawText())));
        // Starting the live does not advance the tutorial; that takes a separate next-step call.
        Assert.Equal(20, (await server.HomeStatusAsync(account))["tutorial_step"]!.GetValue<int>());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(50)]
    public async Task TheTutorialLiveIsRefusedAwayFromItsStep(int step)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server, step);

        Assert.Equal(400, (await StartLiveAsync(server, account)).Status);
    }

    /// <summary>
    /// Takes the expected chart from the sample master: column 1 must be 1001, column 2 must be 1,
    /// and column 5 holds the chart as JSON text. Single throws if no row or more than one row
    /// matches, so a changed sample fails loudly.
    /// </summary>
    private static string TutorialChart() =>
        (string)MasterContent.Sample().Tables.Single(table => table.Name == "m_live_difficulty").Rows
            .Single(row => Convert.ToInt32(row[1], CultureInfo.InvariantCulture) == 1001 && Convert.ToInt32(row[2], CultureInfo.InvariantCulture) == 1)[5]!;

    /// <summary>
    /// Puts the player straight at the given step, which also allows steps that cannot be reached
    /// by advancing, such as 30. The login uses the id and password returned by the seeding.
    /// </summary>
    private static async Task<TestAccount> SeededAsync(RunningServer server, int step)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_step"] = step } });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private static Task<TestAnswer> NextStepAsync(RunningServer server, TestAccount account) =>
        server.Client.PostAsync(NextStepPath, "null", account.SessionKey!, account.UserId);

    private static Task<TestAnswer> StartLiveAsync(RunningServer server, TestAccount account) =>
        server.Client.PostAsync(StartLivePath, "null", account.SessionKey!, account.UserId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}
