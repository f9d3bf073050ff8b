using System.Security.Cryptography;
using Engine.Storage;

namespace Wendrel;

/// <summary>An identifier made once per install and kept in a file only the owning account can read, as it identifies the device to an outside service.</summary>
internal static class InstallIdentity
{
    /// <summary>The identifier kept at <paramref name="path"/>, made now (32 random hex digits) when the file is missing or empty.</summary>
    /// <exception cref="IOException">The file could not be read or written.</exception>
    public static string ReadOrCreate(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
        {
            return kept;
        }

        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        OwnerOnlyFile.WriteAllText(path, made);
        return made;
    }
}
