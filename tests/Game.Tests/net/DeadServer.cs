using System.Security.Cryptography;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>Settings of a server that is not there, for calls whose answers a test never waits for.</summary>
internal static class DeadServer
{
    public const string StartupKey = "Ab3dEf6hIj9kLm2n";

    public static ServerSettings Settings { get; } = new()
    {
        // Port 9 (discard) on loopback: nothing listens there in a test run.
        ServerEndpoint = "http://127.0.0.1:9/ep6045",
        StartupKey = StartupKey,
        CipherKey = "x'" + new string('0', 64) + "'",
        RsaPublicKey = PublicKey(),
    };

    private static string PublicKey()
    {
        using var rsa = RSA.Create(Config.RsaKeySize);
        return rsa.ToXmlString(includePrivateParameters: false);
    }
}
