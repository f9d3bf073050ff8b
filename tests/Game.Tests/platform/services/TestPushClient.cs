using Wendrel;

namespace Game.Tests.Platform.Services;

/// <summary>A push client whose dependency check answers as the test says, counting its repairs and starts.</summary>
internal sealed class TestPushClient : PushMessagingClient
{
    public Func<Task<int>> Check { get; set; } = static () => Task.FromResult(Available);

    public int Repairs { get; private set; }

    public int Starts { get; private set; }

    public override Task<int> CheckAndFixDependenciesAsync() => Check();

    public override Task FixDependenciesAsync()
    {
        Repairs++;
        return Task.CompletedTask;
    }

    public override void StartReceiving()
    {
        Starts++;
        base.StartReceiving();
    }
}
