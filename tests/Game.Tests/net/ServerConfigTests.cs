/*
 * Checks where the store address comes from by changing the settings and reading the constant
 * back. Each test has its own loop, whose persistent data path is a fresh temporary folder, so a
 * settings file saved there is the one the client finds. The other setting values are borrowed
 * from DeadServer.
 */
using Engine.Hosting;
using Game.Tests.Foundation;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>The client constants' store address follows the server settings in use, read from the file or given.</summary>
public sealed class ServerConfigTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("game-config-").FullName;
    private readonly TestLoop _loop;

    public ServerConfigTests() => _loop = new TestLoop(new HeadlessHostOptions { PersistentDataPath = _directory });

    public void Dispose()
    {
        // The loop goes first, because the folder deleted next is its data path.
        _loop.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void TheSettingsFileReadOnFirstUseGivesTheStoreAddress()
    {
        // The file must be in place before the first read of ServerConfig, which loads it.
        Settings("https://store.example/app?id=file").Save(_directory);

        Assert.Equal("https://store.example/app?id=file", ReadStoreAddressAfterFirstUse());
    }

    [Fact]
    public void GivenSettingsReplaceTheStoreAddressEachTime()
    {
        ServerConfig.Use(Settings("https://store.example/app?id=1"));
        Assert.Equal("https://store.example/app?id=1", Constant.GooglePlayStoreUrl);

        ServerConfig.Use(Settings(string.Empty));
        Assert.Equal(string.Empty, Constant.GooglePlayStoreUrl);
    }

    [Fact]
    public void RefusedSettingsKeepTheAddressInUse()
    {
        ServerConfig.Use(Settings("https://store.example/app?id=1"));

        // Plain http to a host that is no loopback address makes the whole set invalid, so id=2
        // must not be taken over either.
        Assert.Throws<InvalidDataException>(() => ServerConfig.Use(Settings("https://store.example/app?id=2", "http://game.example/ep6045")));

        Assert.Equal("https://store.example/app?id=1", Constant.GooglePlayStoreUrl);
    }

    private static string ReadStoreAddressAfterFirstUse()
    {
        // The value is discarded: the read itself triggers the load that fills in the store
        // address.
        _ = ServerConfig.ServerEndpoint;
        return Constant.GooglePlayStoreUrl;
    }

    private static ServerSettings Settings(string storeUrl, string? endpoint = null) => new()
    {
        ServerEndpoint = endpoint ?? DeadServer.Settings.ServerEndpoint,
        StartupKey = DeadServer.Settings.StartupKey,
        CipherKey = DeadServer.Settings.CipherKey,
        RsaPublicKey = DeadServer.Settings.RsaPublicKey,
        GooglePlayStoreUrl = storeUrl,
    };
}
