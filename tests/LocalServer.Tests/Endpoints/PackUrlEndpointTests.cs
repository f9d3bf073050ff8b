/*
 * Checks that the pack address path refuses malformed pack names with status 400, posting each
 * body as a logged-in player so that a missing session cannot be the cause.
 */
namespace LocalServer.Tests.Endpoints;

public sealed class PackUrlEndpointTests : IDisposable
{
    private const string PackUrlPath = "/asset/getPackUrl";

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The rows cover parent directory steps, a slash inside a name, an empty name, a number, a
    /// string in place of the list and a missing list.
    /// </summary>
    [Theory]
    [InlineData("""{"pack_names":["../../etc/passwd"]}""")]
    [InlineData("""{"pack_names":["ab/cd"]}""")]
    [InlineData("""{"pack_names":[""]}""")]
    [InlineData("""{"pack_names":[5]}""")]
    [InlineData("""{"pack_names":"ab12"}""")]
    [InlineData("{}")]
    public async Task OnlyPlainPackNamesAreAnswered(string json)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await server.Client.PostAsync(PackUrlPath, json, account.SessionKey!, account.UserId);

        Assert.Equal(400, answer.Status);
    }
}
