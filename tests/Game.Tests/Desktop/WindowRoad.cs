using System.Collections;
using Game.Tests.Title.Accounts;
using LocalServer;

namespace Game.Tests.Desktop;

/// <summary>A window test's script against the local server, and where it is for a failure's message.</summary>
internal interface IWindowRoad
{
    string Step { get; }

    IEnumerator Play(WindowPlayer player);
}

/// <summary>Plays a road through a window host and checks that it got to its end.</summary>
internal static class WindowRoad
{
    /// <summary>Plays the road made for the server through <paramref name="run"/>; answers it once it has ended within its frames without a failure.</summary>
    public static TRoad Play<TRoad>(Func<Func<LocalGameServer, Func<WindowPlayer, IEnumerator>>, WindowPlayer> run, Func<LocalGameServer, TRoad> road)
        where TRoad : class, IWindowRoad
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(road);
        TRoad? played = null;
        var player = run(server => (played = road(server)).Play);
        Assert.NotNull(played);
        Assert.True(player.Failure is null, $"{played.Step}: {player.Failure}");
        Assert.True(player.Finished, $"The road did not end within the frames; it was at {played.Step}.");
        return played;
    }
}
