using System.Security.Cryptography;
using Wendrel;

namespace Benchmarks;

/// <summary>Client settings that pass the client's checks and point at no server: these benchmarks only read the master.</summary>
internal static class BenchServerSettings
{
    public static void Use(string cipherKey)
    {
        using var rsa = RSA.Create(1024);
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = "http://127.0.0.1:9/ep6045",
            StartupKey = "Ab3dEf6hIj9kLm2n",
            CipherKey = cipherKey,
            RsaPublicKey = rsa.ToXmlString(includePrivateParameters: false),
        });
    }
}
