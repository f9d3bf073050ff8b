/*
 * Checks what Network.PostJson reports for an answer, a cancelled request, an unusable address and
 * a refused connection. PostJson returns a connection at once, and the handler gets its response
 * later, while the test waits. Failures arrive through the same handler, told apart by the status,
 * the two flags and the error message.
 */
using LocalServer.Faults;
using Wendrel;

namespace Game.Tests.Net;

public sealed class TransportTests : LocalServerTest
{
    [Fact]
    public void AnswerReachesTheHandlerOnceOnTheMainThread()
    {
        var threads = new List<int>();
        Network.Response? answer = null;

        var connection = Network.PostJson(ServerConfig.ServerEndpoint + "/unknown/path", "[]"u8.ToArray(), response =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            answer = response;
        });
        // The handler must not run inside the PostJson call itself.
        Assert.Empty(threads);
        WaitFor(() => answer is not null, "the answer");
        // Further frames give a second call of the handler the chance to show up.
        Host.StepFrames(5);

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Same(connection.ResponseData, answer);
        Assert.Equal(404, answer!.Status);
        Assert.False(answer.IsTimeout || answer.IsNetworkError);
        Assert.Null(answer.Exception);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", connection.TaskId);
    }

    [Fact]
    public void CancelledPostIsNeverAnswered()
    {
        // The fault holds the answer back, so Cancel meets a request that is still open.
        Server.Faults.Set("/noop/noop", Fault.TimeOut());
        var answered = false;

        var connection = Network.PostJson(ServerConfig.ServerEndpoint + "/noop/noop", "[]"u8.ToArray(), _ => answered = true);
        // Without this wait the post could be cancelled before it was ever sent.
        WaitFor(() => Received("/noop/noop").Count == 1, "the request at the server");
        connection.Cancel();
        Server.Faults.Clear("/noop/noop");
        Host.StepFrames(10);

        Assert.False(answered);
        Assert.Null(connection.ResponseData);
    }

    [Fact]
    public void AnAddressTheClientCannotSendToIsAnsweredAsAFailureWithoutStatus()
    {
        Network.Response? answer = null;

        Network.PostJson("not an address", "[]"u8.ToArray(), response => answer = response);
        WaitFor(() => answer is not null, "the answer");

        // No HTTP answer exists, so the status is 0; neither flag is set, and only the message
        // tells of the failure.
        Assert.Equal(0, answer!.Status);
        Assert.False(answer.IsTimeout || answer.IsNetworkError);
        Assert.NotEmpty(answer.ErrorMessage);
    }

    [Fact]
    public void RefusedConnectionIsANetworkError()
    {
        // From here on the endpoint is one that refuses connections, not the local server.
        ServerConfig.Use(DeadServer.Settings);
        Network.Response? answer = null;

        Network.PostJson(ServerConfig.ServerEndpoint + "/noop/noop", "[]"u8.ToArray(), response => answer = response);
        WaitFor(() => answer is not null, "the answer");

        Assert.True(answer!.IsNetworkError);
        Assert.False(answer.IsTimeout);
        Assert.NotEmpty(answer.ErrorMessage);
        Assert.Null(answer.Bytes);
    }
}
