/*
 * Hashes a new password under a random salt, and checks later tries by deriving again from the
 * stored salt and iteration count and comparing in fixed time.
 */
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Identity;

/// <summary>PBKDF2-SHA256 password hashes with a fresh salt per account.</summary>
internal static class PasswordHasher
{
    public const int Iterations = 100_000;
    private const int SaltLength = 16;
    private const int HashLength = 32;

    public static (byte[] Salt, byte[] Hash) Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return (salt, Derive(password, salt, Iterations));
    }

    /// <summary>
    /// Uses the count stored with the account, not the constant, so changing Iterations leaves
    /// accounts hashed under another count able to sign in.
    /// </summary>
    public static bool Matches(string password, byte[] salt, byte[] hash, int iterations) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashLength);
}
